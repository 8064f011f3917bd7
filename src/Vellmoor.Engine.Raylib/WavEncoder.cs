using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Turns an engine clip into 16-bit PCM, either bare (for an in-memory wave) or as a whole RIFF file (for a
/// stream the audio library decodes itself, which is how looping music plays without a gap).
/// </summary>
internal static class WavEncoder
{
    internal const int HeaderSize = 44;

    internal static void WritePcm16(AudioClip clip, Span<byte> into)
    {
        var values = MemoryMarshal.Cast<byte, short>(into[..(clip.SampleValues * 2)]);
        clip.CopyPcm16(values);
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(values, values);
    }

    internal static int FileSize(AudioClip clip) => HeaderSize + clip.SampleValues * 2;

    internal static void WriteFile(AudioClip clip, Span<byte> into)
    {
        var dataBytes = clip.SampleValues * 2;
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
        WritePcm16(clip, into[HeaderSize..]);
    }
}
