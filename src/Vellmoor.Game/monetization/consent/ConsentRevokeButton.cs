using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// A button visible only while consent is required or obtained; pressing it shows the form again. Without a
/// consent service there is no answer to change, so it stays hidden.
/// </summary>
public sealed class ConsentRevokeButton : Behaviour
{
    public IConsentService? _consentService;
    private bool _subscribed;

    protected override void Start()
    {
        // Hidden until the services are made (they wait for the first frame), then shown as the answer says.
        if (MonetizationContext.IsPending) ControlActive(false);
        MonetizationContext.WhenBuilt(this, Connect);
    }

    private void Connect()
    {
        if (_subscribed) return;
        _consentService ??= MonetizationContext.Container?.TryResolve<IConsentService>();
        if (_consentService == null)
        {
            ControlActive(false);
            return;
        }
        _consentService.OnUpdate += UpdateButton;
        _subscribed = true;
        UpdateButton();
        GetComponent<Button>()?.onClick.AddListener(OnClick_Revoke);
    }

    public void UpdateButton()
    {
        if (_consentService != null) ControlActive(_consentService.IsNeedRevokeButton);
    }

    public void ControlActive(bool value)
    {
        // Deactivating the object does not remove the event subscription, so a later update can
        // bring the button back.
        if (gameObject.activeSelf != value) gameObject.SetActive(value);
    }

    public void OnClick_Revoke() => _consentService?.Revoke();

    protected override void OnDestroy()
    {
        if (_subscribed && _consentService != null) _consentService.OnUpdate -= UpdateButton;
    }
}
