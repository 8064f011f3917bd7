namespace Vellmoor.Engine.Imaging;

/// <summary>Per-row prediction filters; the byte values are the file's.</summary>
public enum PngFilter : byte
{
    None = 0,
    Sub = 1,
    Up = 2,
    Average = 3,
    Paeth = 4,
}
