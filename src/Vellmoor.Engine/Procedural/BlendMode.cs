namespace Vellmoor.Engine.Procedural;

/// <summary>How a painted colour combines with what is already on the canvas.</summary>
public enum BlendMode
{
    /// <summary>Paint over, weighted by alpha.</summary>
    Normal,
    /// <summary>Darken: the canvas times the colour (white leaves it as it was).</summary>
    Multiply,
    /// <summary>Lighten: the colour added to the canvas (light and glow).</summary>
    Add,
}
