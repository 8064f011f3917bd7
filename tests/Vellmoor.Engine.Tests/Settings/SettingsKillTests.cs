using System.Diagnostics;

namespace Vellmoor.Engine.Tests.Platform;

/// <summary>
/// A child process saves a frame number and 200 texts stamped with it every frame and reports each frame
/// after it ended. It is killed a little after a report (the delays spread the kills over a frame, most of
/// which is spent saving); the folder must then hold one whole frame, at least the reported one, and no
/// copy may have needed recovery.
/// </summary>
public class SettingsKillTests : PlatformTest
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1000)]
    [InlineData(5, 3000)]
    [InlineData(8, 6000)]
    [InlineData(12, 9000)]
    [InlineData(20, 13000)]
    public void A_save_completed_in_a_frame_survives_a_kill_at_any_later_moment(int killAfterFrame, int delayMicroseconds)
    {
        var reported = RunProbeAndKill(DataDir, killAfterFrame, delayMicroseconds);

        Settings.Open(DataDir);
        var frame = Settings.GetInt("frame");
        Assert.True(frame >= reported, $"reported frame {reported} was saved, but the file holds frame {frame}");
        for (var i = 0; i < 200; i++) Assert.EndsWith("x" + frame, Settings.GetString("text" + i));
        Assert.Empty(Directory.GetFiles(DataDir, "*.unreadable-*"));
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    private static int RunProbeAndKill(string folder, int killAfterFrame, int delayMicroseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(folder);
        using var probe = Process.Start(start)!;
        var reported = 0;
        try
        {
            while (probe.StandardOutput.ReadLine() is { } line)
            {
                if (!line.StartsWith("saved ", StringComparison.Ordinal)) continue;
                reported = int.Parse(line["saved ".Length..]);
                if (reported >= killAfterFrame) break;
            }
        }
        finally
        {
            var wait = Stopwatch.StartNew();
            while (wait.Elapsed.TotalMicroseconds < delayMicroseconds) Thread.SpinWait(50);
            probe.Kill(entireProcessTree: true);
            probe.WaitForExit();
        }
        Assert.True(reported >= killAfterFrame, "the probe stopped early: " + probe.StandardError.ReadToEnd());
        return reported;
    }

    /// <summary>The probe builds beside this assembly: same layout, its own project name.</summary>
    private static string ProbePath()
    {
        var here = AppContext.BaseDirectory;
        var i = here.LastIndexOf("Vellmoor.Engine.Tests", StringComparison.Ordinal);
        Assert.True(i >= 0, "unexpected test output folder " + here);
        var path = Path.Combine(here[..i] + "Vellmoor.SettingsProbe" + here[(i + "Vellmoor.Engine.Tests".Length)..], "Vellmoor.SettingsProbe.dll");
        Assert.True(File.Exists(path), "settings probe not built at " + path);
        return path;
    }
}
