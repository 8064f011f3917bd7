/*
 * Looks up one table entry per input byte instead of looping over its eight bits, with the table
 * built once at type initialisation.
 */
namespace Vellmoor.Engine.Imaging;

/// <summary>The CRC-32 (polynomial 0xEDB88320) that guards every PNG chunk.</summary>
internal static class Crc32
{
    private static readonly uint[] Table = BuildTable();

    private static uint[] BuildTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    /// <summary>
    /// Takes and returns the raw register: callers start from 0xFFFFFFFF and invert the final
    /// result themselves.
    /// </summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        var c = crc;
        foreach (var b in data) c = Table[(c ^ b) & 0xFF] ^ (c >> 8);
        return c;
    }

    public static uint Compute(ReadOnlySpan<byte> data) => Update(0xFFFFFFFFu, data) ^ 0xFFFFFFFFu;
}
