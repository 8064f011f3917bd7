using Vellmoor.Engine;

namespace Scene4Hall;

/// <summary>A key of the red box: goes down while pressed and keys its digit, until the box has been opened.</summary>
public class RedboxButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Sprite? inactiveState, activeState;
    public int buttonNumber;
    public RedboxManager? manager;

    protected override void Awake() => manager = transform.parent?.parent?.GetComponent<RedboxManager>();

    public void OnPointerDown(PointerEventData e)
    {
        if (RedboxManager.BoxOpened) return;
        Show(activeState);
        manager?.EnterNumber(buttonNumber);
    }

    public void OnPointerUp(PointerEventData e) => Show(inactiveState);

    private void Show(Sprite? picture)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = picture;
    }
}
