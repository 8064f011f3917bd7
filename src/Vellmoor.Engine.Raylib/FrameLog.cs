using System.Diagnostics;
using System.Globalization;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The longest gap between two shown frames in each scene, as the player sees it (building a room, painting its
/// pictures, the frame cap's wait all count), logged when the scene is left and when the window closes.
/// </summary>
internal sealed class FrameLog
{
    /// <summary>Scene, frames shown, longest gap in milliseconds, its frame's number, and the managed heap then (live and committed MB).</summary>
    public const string LineFormat = "Frame log: {0}: {1} frames, longest {2:0.0} ms (frame {3}); managed heap {4:0} MB, committed {5:0} MB.";

    private long _last;
    private string? _scene;
    private int _frames, _longestFrame, _frameNumber;
    private double _longestMs;

    /// <summary>Call once a frame has been shown.</summary>
    public void Shown(string scene)
    {
        var now = Stopwatch.GetTimestamp();
        _frameNumber++;
        if (scene != _scene)
        {
            Flush();
            _scene = scene;
        }
        if (_last != 0)
        {
            var ms = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            if (ms > _longestMs) { _longestMs = ms; _longestFrame = _frameNumber; }
        }
        _frames++;
        _last = now;
    }

    /// <summary>Logs the current scene's line (the window closing).</summary>
    public void Flush()
    {
        if (_scene != null && _frames > 0)
        {
            var gc = GC.GetGCMemoryInfo();
            Log.Info(string.Format(CultureInfo.InvariantCulture, LineFormat, _scene, _frames, _longestMs, _longestFrame,
                gc.HeapSizeBytes / 1048576.0, gc.TotalCommittedBytes / 1048576.0));
        }
        _frames = 0;
        _longestMs = 0;
        _longestFrame = 0;
    }
}
