/*
 * Drives a SoakRun with a seed and a number of events and cycles, then fails if it gathered any
 * fault. The report is written and the quest world reset even when the run throws.
 */
using System.Globalization;
using Vellmoor.Game.Tests.Core;
using Xunit.Abstractions;

namespace Vellmoor.Game.Tests.Reliability;

public class SoakTests(ITestOutputHelper output)
{
    /// <summary>Environment overrides for the long run: VELLMOOR_SOAK_EVENTS, VELLMOOR_SOAK_SEED, VELLMOOR_SOAK_CYCLES.</summary>
    private static int Env(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;

    [Fact]
    public void Random_input_over_every_scene_raises_no_fault()
    {
        var events = Env("VELLMOOR_SOAK_EVENTS", 3000);
        var seed = Env("VELLMOOR_SOAK_SEED", 20261222);
        // Integer division allows one cycle per 1500 events, but at least three: the default 3000
        // gives 2, raised to 3, while 9000 gives 6.
        var cycles = Env("VELLMOOR_SOAK_CYCLES", Math.Max(3, events / 1500));
        var dir = Path.Combine(Path.GetTempPath(), "vellmoor-soak-" + Guid.NewGuid().ToString("N"));
        var soak = new SoakRun(seed, dir);
        try
        {
            soak.Run(events, cycles);
        }
        finally
        {
            output.WriteLine(soak.Report());
            QuestWorld.Reset();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
        Assert.True(soak.Faults.Count == 0, soak.Report());
    }
}
