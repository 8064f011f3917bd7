using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The inventory panel's open and close clips, keyed from where its anchors put it now. Clips move the local
/// position, which is measured from the canvas's centre, so keys taken once would leave the panel floating or
/// sunk below the edge after the window changes shape; they are taken again before each slide.
/// </summary>
public sealed class PanelSlide : Behaviour
{
    /// <summary>The panel's anchored height when closed and when open.</summary>
    public float closedY, openY;
    public float seconds = 0.3f;

    private (int w, int h) _restSize;
    private float _restY;
    private bool _atRest;

    /// <summary>
    /// At rest, the panel keeps its height over the bottom edge when the window changes shape: the clips leave it at
    /// a position from the canvas's centre, which a new shape would move off the edge it belongs to.
    /// </summary>
    protected override void LateUpdate()
    {
        if (transform is not RectTransform rt) return;
        var size = (Screen.width, Screen.height);
        if (GetComponent<Animation>() is { isPlaying: true })
        {
            _atRest = false;
            return;
        }
        if (_atRest && size != _restSize) rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, _restY);
        _restY = rt.anchoredPosition.y;
        _restSize = size;
        _atRest = true;
    }

    /// <summary>Replaces the two clips on the panel's player with keys for the current layout.</summary>
    public void Refresh()
    {
        var anim = GetComponent<Animation>();
        if (anim == null || transform is not RectTransform rt) return;
        var keep = rt.anchoredPosition;
        rt.anchoredPosition = new Vector2(keep.x, closedY);
        var closed = rt.localPosition;
        rt.anchoredPosition = new Vector2(keep.x, openY);
        var open = rt.localPosition;
        rt.anchoredPosition = keep;
        anim.AddClip(new AnimationClip(InventoryAnimationController.OpenClip).AddPosition("", (0f, closed), (seconds, open)));
        anim.AddClip(new AnimationClip(InventoryAnimationController.CloseClip).AddPosition("", (0f, open), (seconds, closed)));
    }
}
