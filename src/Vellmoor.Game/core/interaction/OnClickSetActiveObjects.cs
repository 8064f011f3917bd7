using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A tap tells its listeners, then shows one list of objects and hides another (view switches, close-ups).</summary>
public class OnClickSetActiveObjects : Behaviour, IPointerDownHandler
{
    public const float ColliderWidening = 1.6f;

    public List<GameObject?> onClickActivateObjects = new();
    public List<GameObject?> onClickDisactivateObjects = new();
    public bool resizeBoxColliderOnStart = true;
    public Action? OnPress;

    protected override void Start()
    {
        if (!resizeBoxColliderOnStart) return;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.size = new Vector2(box.size.x * ColliderWidening, box.size.y);
    }

    public void OnPointerDown(PointerEventData e) => Press();

    /// <summary>What a tap does; puzzles call it to switch views as if the player had tapped.</summary>
    public void Press()
    {
        OnPress?.Invoke();
        foreach (var go in onClickActivateObjects.ToArray()) if (go.Alive()) go!.SetActive(true);
        foreach (var go in onClickDisactivateObjects.ToArray()) if (go.Alive()) go!.SetActive(false);
    }
}
