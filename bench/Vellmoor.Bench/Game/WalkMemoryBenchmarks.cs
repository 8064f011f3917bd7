using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.RoomConfig;

namespace Vellmoor.Bench.Game;

/// <summary>
/// Walking every room in order, each settled for a second. After the walks the managed heap is measured with a
/// full collection and printed as "managed memory after walking all rooms" (goal: under 150 MB).
/// <see cref="WalkAllRooms"/> is the headless walk, with no pictures. <see cref="WalkAllRoomsPainted"/> walks as a
/// player does in the window: pictures painted, the neighbours painted ahead while in a room (waited for, as a
/// player lingering would), the room's pictures' pixels let go as the window does once it has uploaded them (the
/// drawn ones at once, the hidden ones from its upload queue), and
/// the changed sounds taken each room as the window's sound mirror takes them. <see cref="FirstVisitAfterWarmUp"/>
/// times walking into a room never seen, cold and after its neighbour warm-up finished.
/// </summary>
[MemoryDiagnoser]
public class WalkMemoryBenchmarks
{
    public const string MemoryLine = "managed memory after walking all rooms: {0:0.0} MB (live textures {1}, objects {2})";
    public const string PaintedLine = "painted walk: managed memory after walking all rooms {0:0.0} MB (goal under 150 MB), highest after a room {1:0.0} MB in {2}; live textures {3}";
    public const string FirstVisitLine = "first visit of {0}: cold {1:0} ms, after its neighbour's warm-up {2:0} ms (median of {3})";

    private const string ColdFrom = "Scene13Cell", WarmFrom = "Scene4Hall", Visited = "Scene5Lab";

    private double _peakMb;
    private string _peakRoom = "";
    private readonly List<double> _cold = [], _warm = [];

    [GlobalSetup(Target = nameof(WalkAllRooms))]
    public void Setup() => GameBoot.EnsureBooted();

    [GlobalSetup(Targets = [nameof(WalkAllRoomsPainted), nameof(FirstVisitAfterWarmUp)])]
    public void SetupPainted()
    {
        GameBoot.EnsureBooted();
        RoomKit.PaintOverride = true;
        TextureUploads.Accepting = true;
        PictureWarmer.Install(paintAhead: true);
    }

    [Benchmark]
    public void WalkAllRooms()
    {
        foreach (var room in GameBoot.RoomNames)
        {
            GameBoot.Enter(room);
            Runtime.Frames(60);
        }
    }

    [Benchmark]
    public void WalkAllRoomsPainted()
    {
        foreach (var room in GameBoot.RoomNames)
        {
            EnterAsInTheWindow(room);
            Runtime.Frames(60);
            PictureWarmer.WaitUntilIdle();
            var mb = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
            if (mb > _peakMb) (_peakMb, _peakRoom) = (mb, room);
        }
    }

    [Benchmark]
    public void FirstVisitAfterWarmUp()
    {
        // The cell has no room beyond it, so from there the lab's pictures are gone and nothing paints them ahead.
        EnterAsInTheWindow(ColdFrom);
        PictureWarmer.WaitUntilIdle();
        _cold.Add(Timed(Visited));
        EnterAsInTheWindow(ColdFrom);
        PictureWarmer.WaitUntilIdle();
        EnterAsInTheWindow(WarmFrom);
        PictureWarmer.WaitUntilIdle();
        _warm.Add(Timed(Visited));
    }

    private static double Timed(string room)
    {
        var clock = Stopwatch.StartNew();
        EnterAsInTheWindow(room);
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Enters a room and does what the window does with its first frame: uploads what it draws, takes the sounds.</summary>
    private static void EnterAsInTheWindow(string room)
    {
        GameBoot.Enter(room);
        Runtime.Frames(1);
        foreach (var r in GameObject.FindObjectsOfType<SpriteRenderer>()) if (r.enabled) r.sprite?.texture.ReleaseUploadedPixels();
        foreach (var i in GameObject.FindObjectsOfType<Image>()) if (i.enabled) i.sprite?.texture.ReleaseUploadedPixels();
        // The window uploads the room's other pictures over its next frames, ahead of their first draw.
        while (TextureUploads.TryTake(out var t)) t.ReleaseUploadedPixels();
        AudioSystem.CollectChanged(new List<AudioSource>());
    }

    [GlobalCleanup(Target = nameof(WalkAllRooms))]
    public void Report()
    {
        var bytes = FullCollection();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, MemoryLine, bytes / 1048576.0, Texture2D.LiveCount, Runtime.CountObjects()));
    }

    [GlobalCleanup(Target = nameof(WalkAllRoomsPainted))]
    public void ReportPainted()
    {
        var bytes = FullCollection();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, PaintedLine, bytes / 1048576.0, _peakMb, _peakRoom, Texture2D.LiveCount));
        RoomKit.PaintOverride = null;
        TextureUploads.Accepting = false;
    }

    [GlobalCleanup(Target = nameof(FirstVisitAfterWarmUp))]
    public void ReportFirstVisit()
    {
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, FirstVisitLine, Visited, Median(_cold), Median(_warm), _cold.Count));
        RoomKit.PaintOverride = null;
        TextureUploads.Accepting = false;
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static long FullCollection()
    {
        GC.GetTotalMemory(forceFullCollection: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
