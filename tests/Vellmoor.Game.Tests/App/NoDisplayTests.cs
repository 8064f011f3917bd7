/*
 * Checks what the desktop game does on Linux when there is no display to open a window on. One
 * test asks the display check directly, the other starts the built game as a child process and
 * reads its exit code and output. On other systems both return early and pass.
 */
using System.Diagnostics;
using Vellmoor.Engine.Raylib;

namespace Vellmoor.Game.Tests.App;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_is_tried_only_with_an_x_or_wayland_display(string? display, string? wayland, bool available)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The variables come from a lookup function, so the test process's own environment stays
        // untouched.
        Assert.Equal(available, DesktopSession.Available(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null }));
    }

    [Theory]
    [InlineData]
    [InlineData("--script", "tests/scripts/menu-flow.script")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_its_own_code(params string[] args)
    {
        if (!OperatingSystem.IsLinux()) return;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vellmoor.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        // The child inherits this process's environment, so a developer's real display has to be
        // removed.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;
        // Standard output is drained in the background while standard error is read to its end;
        // otherwise a full pipe could block the child.
        var output = game.StandardOutput.ReadToEndAsync();
        var error = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(120_000));
        Assert.Equal(Vellmoor.App.Program.NoDisplayExitCode, game.ExitCode);
        Assert.Equal(new[] { DesktopSession.MissingMessage }, error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", output.Result);
    }
}
