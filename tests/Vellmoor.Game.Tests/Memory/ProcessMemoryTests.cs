using System.Globalization;
using System.Text.RegularExpressions;
using Vellmoor.Engine.Raylib;
using System.Runtime.InteropServices;

namespace Vellmoor.Game.Tests.Memory;

/// <summary>The window's C heap: a freed texture-sized block goes back to the system instead of staying in the heap.</summary>
public class ProcessMemoryTests
{
    private const int Picture = 8 << 20;

    [Fact]
    public void A_texture_sized_block_gets_pages_of_its_own_and_leaves_nothing_held_when_freed()
    {
        if (!OperatingSystem.IsLinux()) return;
        ProcessMemory.Configure();
        // Without a fixed threshold glibc would raise its own to this size on the first free and serve the next
        // block from the heap, where it stays once freed.
        for (var round = 0; round < 3; round++)
        {
            var (_, heldBefore, mappedBefore) = ProcessMemory.CHeap();
            var block = Marshal.AllocHGlobal(Picture);
            for (var page = 0; page < Picture; page += 4096) Marshal.WriteInt64(block, page, page);
            var (_, _, mappedWhile) = ProcessMemory.CHeap();
            Marshal.FreeHGlobal(block);
            var (_, heldAfter, _) = ProcessMemory.CHeap();
            Assert.True(mappedWhile - mappedBefore >= Picture / 2, $"round {round}: mapped {mappedBefore} -> {mappedWhile} bytes");
            Assert.True(heldAfter - heldBefore < Picture / 2, $"round {round}: held free {heldBefore} -> {heldAfter} bytes");
        }
        ProcessMemory.GiveBackFreePages();
    }

    [Fact]
    public void The_memory_line_reads_the_process_figures()
    {
        var line = ProcessMemory.Describe();
        var m = Regex.Match(line, @"resident (\d+) MB, peak (\d+) MB; managed heap (\d+) MB, committed (\d+) MB");
        Assert.True(m.Success, line);
        int Mb(int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        Assert.True(Mb(1) > 0 && Mb(2) >= Mb(1) && Mb(4) >= Mb(3), line);
    }
}
