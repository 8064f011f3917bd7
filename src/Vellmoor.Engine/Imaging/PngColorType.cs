namespace Vellmoor.Engine.Imaging;

/// <summary>The colour types a PNG header may name (the byte values are the file's).</summary>
public enum PngColorType : byte
{
    Grey = 0,
    Rgb = 2,
    Palette = 3,
    GreyAlpha = 4,
    Rgba = 6,
}
