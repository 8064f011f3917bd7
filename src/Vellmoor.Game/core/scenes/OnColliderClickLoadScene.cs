using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A door: a press on its collider loads the target of the <see cref="SceneLoadByName"/> on the same object.</summary>
public class OnColliderClickLoadScene : Behaviour, IPointerDownHandler
{
    public const float ColliderWidening = 1.6f;

    public bool resizeBoxColliderOnStart = true;

    /// <summary>Raised on every press, before the load.</summary>
    public Action? OnReact;

    protected override void Start()
    {
        if (resizeBoxColliderOnStart) ColliderSizing.WidenBox(gameObject, ColliderWidening);
    }

    public void OnPointerDown(PointerEventData e)
    {
        OnReact?.Invoke();
        ClickPress();
    }

    public void ClickPress()
    {
        // Leaving the room: the player's taps count towards the next interstitial again.
        ComponentLinks.SetAdsBlockCounter(false);
        GetComponent<SceneLoadByName>()?.Load();
    }
}
