using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;

namespace Vellmoor.Bench.Platform;

/// <summary>
/// 10,000 settings writes in one frame, then the end-of-frame save (one atomic replace of the file and of its
/// backup, both flushed to the disk). <see cref="WritesOnly"/> is the in-memory part alone;
/// <see cref="WritesAndSave"/> adds the frame that writes the file. Every round changes every value, so each
/// save has the full 10,000 entries to write.
/// </summary>
[MemoryDiagnoser]
public class SettingsBenchmarks
{
    public const int Writes = 10_000;

    private readonly string[] _keys = new string[Writes];
    private string _folder = "";
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Runtime.Reset();
        for (var i = 0; i < Writes; i++) _keys[i] = "CHECKPOINT_Scene" + (i % 13) + "Key" + i;
        _folder = Path.Combine(Path.GetTempPath(), "vellmoor-bench-" + Guid.NewGuid().ToString("N"));
        Settings.Open(_folder);
        WritesAndSave();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Settings.Close();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void WritesOnly()
    {
        _round++;
        for (var i = 0; i < _keys.Length; i++) Settings.SetInt(_keys[i], _round + i);
    }

    [Benchmark]
    public void WritesAndSave()
    {
        WritesOnly();
        Runtime.Frame(1f / 60f);
    }
}
