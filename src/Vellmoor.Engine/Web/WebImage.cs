using Vellmoor.Engine.Imaging;

namespace Vellmoor.Engine;

/// <summary>Turns downloaded image bytes into a texture; null when they are not a picture this engine reads.</summary>
internal static class WebImage
{
    public static Texture2D? Decode(byte[] bytes) => PngCodec.Decode(bytes, "Downloaded");
}
