using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;

namespace Vellmoor.Game.Tests.Art3;

/// <summary>Writes pictures of the last rooms where a developer can look at them.</summary>
internal static class Preview
{
    public const string Folder = "/tmp/vellmoor-art3";

    public static void Write(string name, Texture2D t)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(Path.Combine(Folder, name + ".png"), PngCodec.Encode(t, System.IO.Compression.CompressionLevel.Fastest));
        }
        catch (IOException) { } // previews are a convenience; a read-only disk must not fail the suite
        catch (UnauthorizedAccessException) { }
    }
}
