using Vellmoor.Engine;

namespace GlobalScripts;

public static class StringXts
{
    public const string ColorFormat = "<color=#{0}>{1}</color>";

    /// <summary>The text wrapped in a rich-text colour tag (red, green and blue as six upper-case hex digits).</summary>
    public static string Color(this string value, Color color)
    {
        static int Byte(float c) => (int)MathF.Round(Mathf.Clamp01(c) * 255f);
        var hex = $"{Byte(color.r):X2}{Byte(color.g):X2}{Byte(color.b):X2}";
        return string.Format(ColorFormat, hex, value);
    }

    /// <summary>Editor-only logging; nothing in the game.</summary>
    public static void LogEditor(this string value) { }

    public static void LogEditor(this string value, Color color) { }
}
