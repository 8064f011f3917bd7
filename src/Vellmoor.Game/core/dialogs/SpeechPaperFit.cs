using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Sizes the speech panel to its line and keeps it low: a strip of paper along the bottom edge between the
/// corner controls, where the rooms show floor, lifted above the inventory panel while that is open. A line
/// left over from the room the player just left is taken down when the next room comes in.
/// </summary>
public sealed class SpeechPaperFit : Behaviour
{
    public Text? message;
    /// <summary>The inventory panel, whose top the strip keeps above while it is open.</summary>
    public RectTransform? inventory;
    /// <summary>Canvas units kept free at each end of the bottom edge for the corner controls.</summary>
    public float cornerReserve = 130f;
    public Vector2 padding = new(56, 20);
    public float bottomGap = 6f, minWidth = 220f;

    private RectTransform? _rt;
    private Scene? _shownIn;

    protected override void OnEnable()
    {
        _shownIn = SceneManager.GetActiveScene();
        SceneManager.sceneLoaded += OnSceneLoaded;
        Fit();
    }

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    protected override void LateUpdate() => Fit();

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single && !ReferenceEquals(scene, _shownIn)) GetComponent<UIDialog>()?.Hide();
    }

    public void Fit()
    {
        _rt ??= GetComponent<RectTransform>();
        if (_rt == null || message == null || transform.parent is not RectTransform parent) return;
        var room = parent.rect;
        var widest = MathF.Max(minWidth, room.width - 2 * cornerReserve);
        var textWidth = MathF.Min(message.preferredWidth + 4, widest - padding.x);
        var textHeight = message.PreferredHeightFor(textWidth);
        message.rectTransform.sizeDelta = new Vector2(textWidth, textHeight + 4);
        var size = new Vector2(MathF.Max(minWidth, textWidth + padding.x), textHeight + padding.y);
        _rt.anchorMin = _rt.anchorMax = new Vector2(0.5f, 0f);
        _rt.sizeDelta = size;
        var floor = bottomGap;
        if (inventory != null && inventory.gameObject.activeInHierarchy)
        {
            // The panel hangs from the bottom edge by its centre; clear its top while it is showing.
            var top = inventory.anchoredPosition.y + inventory.rect.height / 2;
            floor = MathF.Max(floor, top + bottomGap);
        }
        _rt.anchoredPosition = new Vector2(0, floor + size.y / 2);
    }
}
