using System.Buffers.Binary;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Turns an engine clip into 16-bit PCM, either bare (for an in-memory wave) or as a whole RIFF file (for a
/// stream the audio library decodes itself, which is how looping music plays without a gap).
/// </summary>
internal static class WavEncoder
{
    internal const int HeaderSize = 44;

    internal static void WritePcm16(ReadOnlySpan<float> samples, Span<byte> into)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            if (!float.IsFinite(s)) s = 0;
            var v = (short)Math.Clamp((int)MathF.Round(s * 32767f), short.MinValue + 1, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(into.Slice(i * 2, 2), v);
        }
    }

    internal static int FileSize(AudioClip clip) => HeaderSize + clip.Samples.Length * 2;

    internal static void WriteFile(AudioClip clip, Span<byte> into)
    {
        var dataBytes = clip.Samples.Length * 2;
        var ch = (short)clip.channels;
        "RIFF"u8.CopyTo(into);
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(into[8..]);
        "fmt "u8.CopyTo(into[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], ch);
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], clip.frequency * ch * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], (short)(ch * 2));
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
        WritePcm16(clip.Samples, into[HeaderSize..]);
    }
}
