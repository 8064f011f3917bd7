using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// A pickable room object: a tap plays the pickup sound and the pick effect, the object flies down to the panel,
/// and once there its inventory changes run and its checkpoint change hides it for good.
/// </summary>
public class OnColliderClickInventoryChange : Behaviour, IPointerDownHandler
{
    public const float PickEffectSeconds = 1f;
    public const float FlySpeed = 30f;
    public const float ArriveDistance = 1f;
    public static readonly Vector3 PickTarget = new(0, -6, 0);

    public GameObject? inventory;
    public bool ignoreItemPickAnimation;
    public Action? onPickAnimationStart;
    public Action? onPickAnimationFinish;

    private Routine? _flying;

    /// <summary>The tag of the panel object.</summary>
    public const string UIInventoryTag = "Inventory";

    protected override void Start() => inventory = GameObject.FindWithTag(UIInventoryTag);

    // Routines end when the object is hidden; a later tap may pick it again.
    protected override void OnDisable() => _flying = null;

    public void OnPointerDown(PointerEventData e)
    {
        // A second tap while the object is on its way would add the item and set the checkpoint twice.
        if (_flying != null) return;
        if (GetComponent<OnClickSoundPlay>() == null)
        {
            var sound = gameObject.AddComponent<OnClickSoundPlay>();
            sound.sound = SimpleQuest.Instance?.Inventory?.defaultPickupSound;
            sound.PlaySound();
        }
        ShowPickEffect();
        if (!ignoreItemPickAnimation)
        {
            _flying = StartRoutine(Pick());
        }
        else if (GetComponent<OnColliderClickCheckpointChange>() is { } checkpoint)
        {
            ChangeInventory();
            checkpoint.ChangeCheckpoint();
        }
    }

    private void ShowPickEffect()
    {
        inventory ??= GameObject.FindWithTag(UIInventoryTag);
        var template = inventory?.GetComponent<UIInventory>()?.itemPickEffect ?? UIInventory.Instance?.itemPickEffect;
        if (template == null) return;
        var effect = GameObject.Instantiate(template);
        effect.transform.position = transform.position;
        effect.transform.eulerAngles = Vector3.zero;
        effect.SetActive(true);
        (effect.GetComponent<DestroyAfterTime>() ?? effect.AddComponent<DestroyAfterTime>()).Init(PickEffectSeconds);
    }

    private IEnumerator Pick()
    {
        onPickAnimationStart?.Invoke();
        while ((transform.position - PickTarget).magnitude >= ArriveDistance)
        {
            var step = PickTarget - transform.position;
            var move = FlySpeed * Time.deltaTime;
            transform.position = step.magnitude <= move ? PickTarget : transform.position + step.normalized * move;
            yield return null;
        }
        ChangeInventory();
        GetComponent<OnColliderClickCheckpointChange>()?.ChangeCheckpoint();
        _flying = null;
        onPickAnimationFinish?.Invoke();
    }

    private void ChangeInventory()
    {
        foreach (var change in GetComponents<InventoryChangeObject>()) change.ChangeInventory();
    }
}
