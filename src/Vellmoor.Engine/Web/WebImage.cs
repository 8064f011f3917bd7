using Vellmoor.Engine.Imaging;

namespace Vellmoor.Engine;

/// <summary>Turns downloaded image bytes into a texture; null when they are not a picture this engine reads.</summary>
internal static class WebImage
{
    public static Texture2D? Decode(byte[] bytes) => PngCodec.Decode(bytes, "Downloaded");

    /// <summary>Why a picture whose header claims more than <paramref name="maxSize"/> on a side is refused, or null.</summary>
    public static string? Oversized(byte[] bytes, int maxSize)
    {
        if (!PngCodec.TryReadSize(bytes, out var w, out var h) || (w <= maxSize && h <= maxSize)) return null;
        return $"{WebRequest.PictureTooLargeError}: {w}x{h}, the limit is {maxSize}x{maxSize}";
    }
}
