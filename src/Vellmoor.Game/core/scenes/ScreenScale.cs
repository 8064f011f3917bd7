namespace GlobalScripts;

/// <summary>How much a room picture is scaled for the screen's aspect ratio (width / height).</summary>
public static class ScreenScale
{
    public static float ForAspect(float a) => a switch
    {
        <= 1.18f => 1.0f,
        <= 1.4f => 0.85f,
        <= 1.65f => 0.95f,
        < 1.9f => 1.1f,
        _ => 1.2f,
    };
}
