using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Vellmoor.Engine.Imaging;

namespace Vellmoor.Engine.Raylib;

/// <summary>Writes the frame target to a PNG file through the engine's own encoder.</summary>
internal static class Screenshot
{
    internal const string WrittenInfo = "Screenshot written:";
    internal const string FailedError = "Screenshot could not be written to";

    /// <summary>The target's pixels as RGBA bytes, top row first.</summary>
    internal static unsafe byte[] ReadPixels(RenderTexture2D frame)
    {
        var image = RL.LoadImageFromTexture(frame.Texture);
        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // Render targets are stored bottom-up.
            RL.ImageFlipVertical(ref image);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    internal static bool Save(RenderTexture2D frame, string path)
    {
        var pixels = ReadPixels(frame);
        try
        {
            var texture = new Texture2D(frame.Texture.Width, frame.Texture.Height, "Screenshot");
            pixels.CopyTo(texture.Pixels, 0);
            // The frame is opaque; blending leaves partial alpha in the target that a viewer would show as holes.
            for (var i = 3; i < texture.Pixels.Length; i += 4) texture.Pixels[i] = 255;
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(full, PngCodec.Encode(texture));
            Log.Info($"{WrittenInfo} {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"{FailedError} {path}: {e.Message}");
            return false;
        }
    }
}
