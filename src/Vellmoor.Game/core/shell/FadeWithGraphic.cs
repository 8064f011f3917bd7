using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Keeps a subtree exactly as faded as a graphic behind it (hidden while that graphic is switched off), through
/// a canvas group on this object. Colours do not pass from parent to child, so a button on a screen that fades
/// in would otherwise stand at full strength over a backdrop that is still clear.
/// </summary>
public sealed class FadeWithGraphic : Behaviour
{
    public Graphic? graphic;
    private CanvasGroup? _group;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        _group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        var a = graphic != null && graphic.isActiveAndEnabled ? graphic.color.a : 0f;
        _group.alpha = a;
        // Not pressable until it can be seen in full.
        _group.interactable = a >= 0.999f;
    }
}
