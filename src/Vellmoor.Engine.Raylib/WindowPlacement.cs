using System.Globalization;

namespace Vellmoor.Engine.Raylib;

/// <summary>A monitor's area on the desktop, in window units.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);

/// <summary>
/// Where and how large the window was, kept in the settings store between runs. Values that could not have come
/// from a window (a size outside the window's limits, a position no monitor shows, a value of the wrong type)
/// are dropped with a warning and the window opens as it would on a first run.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool FullScreen = false)
{
    public const string BadSizeWarning = "Window: the saved size is unusable";
    public const string BadPositionWarning = "Window: the saved position is unusable";
    public const string OffScreenWarning = "Window: the saved position is on no monitor";
    public const string BadFullScreenWarning = "Window: the saved full-screen state is unusable";

    /// <summary>How much of the window's top edge a monitor must show for the window to be grabbed and moved.</summary>
    public const int GripWidth = 64, GripHeight = 32;

    /// <summary>The saved placement, with what was unusable replaced by <paramref name="defaultWidth"/>×<paramref name="defaultHeight"/>, no position and no full screen.</summary>
    public static WindowPlacement Load(int defaultWidth, int defaultHeight)
    {
        var placement = new WindowPlacement(defaultWidth, defaultHeight);
        if (ReadInt(WindowSettingKeys.Width, BadSizeWarning) is { } w && ReadInt(WindowSettingKeys.Height, BadSizeWarning) is { } h)
        {
            if (w >= HostOptions.MinimumWidth && h >= HostOptions.MinimumHeight && w <= HostOptions.MaximumSide && h <= HostOptions.MaximumSide)
                placement = placement with { Width = w, Height = h };
            else
                Log.Warning(Invariant($"{BadSizeWarning}: {w}x{h} is outside {HostOptions.MinimumWidth}x{HostOptions.MinimumHeight} to {HostOptions.MaximumSide}x{HostOptions.MaximumSide}; the window opens at {defaultWidth}x{defaultHeight}."));
        }
        if (ReadInt(WindowSettingKeys.X, BadPositionWarning) is { } x && ReadInt(WindowSettingKeys.Y, BadPositionWarning) is { } y)
        {
            if (Math.Abs((long)x) <= HostOptions.MaximumDesktop && Math.Abs((long)y) <= HostOptions.MaximumDesktop) placement = placement with { X = x, Y = y };
            else Log.Warning(Invariant($"{BadPositionWarning}: {x},{y} lies beyond any desktop; the system places the window."));
        }
        if (ReadInt(WindowSettingKeys.FullScreen, BadFullScreenWarning) is { } full)
        {
            if (full is 0 or 1) placement = placement with { FullScreen = full == 1 };
            else Log.Warning(Invariant($"{BadFullScreenWarning}: {full} is neither 0 nor 1; the game opens in a window."));
        }
        return placement;
    }

    /// <summary>Writes the placement to the settings store and saves it at once (the process may be about to end).</summary>
    public void Save()
    {
        Settings.SetInt(WindowSettingKeys.Width, Width);
        Settings.SetInt(WindowSettingKeys.Height, Height);
        if (X is { } x && Y is { } y)
        {
            Settings.SetInt(WindowSettingKeys.X, x);
            Settings.SetInt(WindowSettingKeys.Y, y);
        }
        else
        {
            Settings.DeleteKey(WindowSettingKeys.X);
            Settings.DeleteKey(WindowSettingKeys.Y);
        }
        Settings.SetInt(WindowSettingKeys.FullScreen, FullScreen ? 1 : 0);
        Settings.Save();
    }

    /// <summary>
    /// This placement on the monitors there are now: a position whose top edge no monitor shows enough of to grab
    /// is dropped (logged), and the size shrinks to fit the monitor the window opens on.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return this;
        var fitted = this;
        MonitorArea? home = null;
        if (X is { } x && Y is { } y)
        {
            foreach (var m in monitors)
                if (ShowsTopEdge(m, x, y, Width)) { home = m; break; }
            if (home == null)
            {
                Log.Warning(Invariant($"{OffScreenWarning}: {x},{y} ({Width}x{Height}); the system places the window."));
                fitted = fitted with { X = null, Y = null };
            }
        }
        var on = home ?? monitors[0];
        return fitted with { Width = Math.Min(Width, on.Width), Height = Math.Min(Height, on.Height) };
    }

    private static bool ShowsTopEdge(MonitorArea m, int x, int y, int width)
    {
        var shown = Math.Min((long)x + width, (long)m.X + m.Width) - Math.Max(x, m.X);
        return shown >= Math.Min(GripWidth, width) && y >= m.Y && (long)y + GripHeight <= (long)m.Y + m.Height;
    }

    /// <summary>The stored whole number, or null when absent; a value of another type is logged under <paramref name="warning"/> and ignored.</summary>
    private static int? ReadInt(string key, string warning)
    {
        if (!Settings.HasKey(key)) return null;
        const int absent = int.MinValue;
        var value = Settings.GetInt(key, absent);
        if (value != absent) return value;
        Log.Warning($"{warning}: '{key}' does not hold a whole number; it is ignored.");
        return null;
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
