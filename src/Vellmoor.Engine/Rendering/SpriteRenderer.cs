namespace Vellmoor.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, in drawing order.</summary>
public class SpriteRenderer : Behaviour, ITintable, ISpriteTarget
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    /// <summary>Higher draws later (in front) within the same sorting layer.</summary>
    public int sortingOrder;
    /// <summary>Layers draw in the order of <see cref="SortingLayers"/>; unknown names count as "Default".</summary>
    public string sortingLayerName = SortingLayers.Default;
    public bool flipX;
    public bool flipY;
    /// <summary>Name of the material the host draws with ("Default", "Blur", ...).</summary>
    public string material = "Default";
}

/// <summary>The ordered sorting layers; earlier names draw behind later ones.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    private static readonly List<string> Names = new() { "Background", Default, "Foreground", "Top" };

    public static int IndexOf(string? name)
    {
        var i = name == null ? -1 : Names.IndexOf(name);
        return i >= 0 ? i : Names.IndexOf(Default);
    }

    public static void Define(params string[] names)
    {
        Names.Clear();
        Names.AddRange(names);
        if (!Names.Contains(Default)) Names.Add(Default);
    }
}
