namespace Vellmoor.Engine;

/// <summary>
/// Base of everything an interface canvas draws. Drawn in depth-first hierarchy order within its canvas (later is in
/// front); hit by presses when <see cref="raycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Behaviour, ITintable
{
    public const string DefaultMaterial = "Default";
    /// <summary>The material that blurs what lies behind the element.</summary>
    public const string BlurMaterial = "Blur";

    public Color color { get; set; } = Color.white;
    /// <summary>Whether presses stop at this element.</summary>
    public bool raycastTarget = true;
    /// <summary>Name of the material the host draws with.</summary>
    public string material = DefaultMaterial;

    /// <summary>A transition colour multiplied over <see cref="color"/> (a button's pressed or disabled look).</summary>
    internal Color tint = Color.white;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest canvas above (or on) this element, or null outside any canvas.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>(true);

    protected internal override void Awake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }
}
