/*
 * Checks that a window placement survives a save and reload through the settings file, and that
 * FitTo adapts a saved one to the monitors present. Each test gets its own temporary settings
 * folder, opened in the constructor and deleted in Dispose. Settings and the log are shared static
 * state, so the store must be closed before the folder goes or another test opens its own.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Raylib;
using Vellmoor.Game.Tests.ShellLayout;

namespace Vellmoor.Game.Tests.App;

/// <summary>The window's size, position and full-screen state kept in the settings file between runs.</summary>
public class WindowPlacementTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-window-" + Guid.NewGuid().ToString("N"));

    public WindowPlacementTests()
    {
        Settings.Open(_dir);
        // Entries left by earlier tests would upset the assertions on warnings.
        Log.Clear();
    }

    public void Dispose()
    {
        Settings.Close();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>Closes the store and opens it again from its file, as the next start does.</summary>
    private void Restart()
    {
        Settings.Close();
        Settings.Open(_dir);
    }

    [Theory]
    [InlineData(1600, 900, 40, 60, false)]
    [InlineData(1024, 768, -1500, 200, true)]
    public void What_is_saved_on_close_comes_back_at_the_next_start(int w, int h, int x, int y, bool full)
    {
        new WindowPlacement(w, h, x, y, full).Save();
        // Reopening makes Load depend on what reached the file, not on values still held in
        // memory.
        Restart();
        Assert.Equal(new WindowPlacement(w, h, x, y, full), WindowPlacement.Load(1280, 720));
        Assert.DoesNotContain(Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_first_start_and_a_window_the_system_placed_open_at_the_default_with_no_position()
    {
        Assert.Equal(new WindowPlacement(1280, 720), WindowPlacement.Load(1280, 720));
        new WindowPlacement(900, 700, 10, 10).Save();
        // Had the old position stayed in the file, Load would return 10, 10 along with the new
        // size.
        new WindowPlacement(1000, 700).Save(); // a later close with no position known drops the old one
        Restart();
        Assert.Equal(new WindowPlacement(1000, 700), WindowPlacement.Load(1280, 720));
    }

    /// <summary>
    /// The right monitor starts 120 lower than the left, which leaves a strip above it that no
    /// monitor shows.
    /// </summary>
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080), Right = new(1920, 120, 1280, 1024);

    /// <summary>
    /// Columns are the case, the saved x, y, width and height, and the expected placement. A
    /// position that fails is dropped while the size is kept: at x 3180 only 20 pixels remain
    /// before the right edge at 3200. An oversized window shrinks to its monitor, as 1600x1200 does
    /// to 1280x1024.
    /// </summary>
    public static TheoryData<string, int, int, int, int, WindowPlacement> Fits => new()
    {
        { "on the first monitor", 100, 100, 1280, 720, new(1280, 720, 100, 100) },
        { "on the second monitor", 2000, 200, 1024, 768, new(1024, 768, 2000, 200) },
        { "across both, its top on the first", 1500, 50, 1280, 720, new(1280, 720, 1500, 50) },
        { "left of every monitor", -1400, 100, 1280, 720, new(1280, 720) },
        { "right of every monitor", 3300, 300, 1280, 720, new(1280, 720) },
        { "below every monitor", 100, 1200, 1280, 720, new(1280, 720) },
        { "its top above the monitor", 100, -10, 1280, 720, new(1280, 720) },
        { "only a sliver at the right edge", 3180, 300, 1280, 720, new(1280, 720) },
        { "its top in the gap above the second monitor", 2000, 60, 1024, 768, new(1024, 768) },
        { "larger than its monitor", 1930, 130, 1600, 1200, new(1280, 1024, 1930, 130) },
        { "larger than the first, placed by the system", 0, 0, 2560, 1440, new(1920, 1080) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_saved_position_is_kept_only_where_a_monitor_shows_the_top_of_the_window(string what, int x, int y, int w, int h, WindowPlacement expected)
    {
        // The case name decides whether a position is saved at all; the x and y of that row are
        // not used.
        var saved = what.Contains("placed by the system") ? new WindowPlacement(w, h) : new WindowPlacement(w, h, x, y);
        Assert.Equal(expected, saved.FitTo(new[] { Left, Right }));
        // The warning is due only when a saved position was dropped, not when there was none to
        // begin with.
        Assert.Equal(expected.X == null && saved.X != null, Log.Contains(WindowPlacement.OffScreenWarning, LogLevel.Warning));
    }

    [Fact]
    public void Without_monitor_information_the_saved_placement_is_used_as_it_is() =>
        Assert.Equal(new WindowPlacement(1280, 720, -5000, 0), new WindowPlacement(1280, 720, -5000, 0).FitTo(Array.Empty<MonitorArea>()));

    /// <summary>
    /// Ties the minimum window to the list of checked shapes, so changing one without the other
    /// fails here.
    /// </summary>
    [Fact]
    public void The_minimum_window_is_the_smallest_shape_the_interface_is_checked_at()
    {
        Assert.Equal(HostOptions.MinimumWidth, ScreenShapes.Sizes.Min(s => s.w));
        Assert.Equal(HostOptions.MinimumHeight, ScreenShapes.Sizes.Min(s => s.h));
    }
}
