namespace Vellmoor.Engine;

/// <summary>
/// A screen-space overlay canvas: the root of an interface tree drawn over the world. A root canvas's rectangle is the
/// screen divided by its scale factor. A canvas nested inside another is part of its parent's tree unless it sets
/// <see cref="overrideSorting"/>, in which case it draws (and takes presses) at its own <see cref="sortingOrder"/>.
/// </summary>
public class Canvas : Behaviour
{
    public enum RenderMode { ScreenSpaceOverlay }

    private static readonly List<Canvas> Enabled = new();
    private static int _enableCounter;

    static Canvas() => Runtime.Resetting += () => Enabled.Clear();

    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    /// <summary>Higher draws in front and is hit first.</summary>
    public int sortingOrder;
    /// <summary>For a nested canvas: sort by its own order instead of drawing inside its parent's tree.</summary>
    public bool overrideSorting;

    /// <summary>Breaks ties between equal sorting orders: the canvas enabled later is in front.</summary>
    internal int enableSequence;

    /// <summary>Every enabled canvas, root and nested, in enabling order.</summary>
    internal static List<Canvas> AllEnabled => Enabled;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The top-most canvas of this tree (itself when root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null) root = c;
            }
            return root;
        }
    }

    /// <summary>Whether this canvas sorts on its own: a root, or a nested canvas with <see cref="overrideSorting"/>.</summary>
    internal bool sortsAlone => overrideSorting || isRootCanvas;

    /// <summary>Screen pixels per canvas unit: the root canvas's scaler's factor, or 1 without a scaler.</summary>
    public float scaleFactor
    {
        get
        {
            var root = rootCanvas;
            var scaler = root.gameObject.GetComponent<CanvasScaler>();
            if (scaler == null || !scaler.enabled) return 1f;
            var s = scaler.ComputeScaleFactor(UiScreen.width, UiScreen.height);
            return s > 1e-6f && float.IsFinite(s) ? s : 1f;
        }
    }

    protected internal override void Awake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    protected internal override void OnEnable()
    {
        enableSequence = ++_enableCounter;
        Enabled.Add(this);
        // Place it at once so world positions set before the first refresh already mean screen pixels.
        if (isRootCanvas) rectTransform.PlaceAsRootCanvas(UiScreen.width, UiScreen.height, scaleFactor);
    }

    protected internal override void OnDisable() => Enabled.Remove(this);
}
