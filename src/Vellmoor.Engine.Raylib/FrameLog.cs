using System.Diagnostics;
using System.Globalization;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The longest gap between two shown frames in each scene, as the player sees it (building a room, painting its
/// pictures, the frame cap's wait all count), logged when the scene is left and when the window closes. A frame whose
/// own work took longer than <see cref="LongFrameMs"/> gets a line of its own saying where the time went.
/// </summary>
internal sealed class FrameLog
{
    /// <summary>Scene, frames shown, longest gap in milliseconds, its frame's number, and the managed heap then (live and committed MB).</summary>
    public const string LineFormat = "Frame log: {0}: {1} frames, longest {2:0.0} ms (frame {3}); managed heap {4:0} MB, committed {5:0} MB.";
    /// <summary>
    /// Scene, frame, its work in ms, then input, the engine's frame (room building included), sound, recording the
    /// drawing (first uploads of what it shows included), drawing and showing it, uploads ahead; textures uploaded;
    /// collections and their pauses.
    /// </summary>
    public const string LongFrameFormat = "Long frame: {0} frame {1}: {2:0} ms: input {3:0}, game {4:0}, sound {5:0}, record {6:0}, draw {7:0}, " +
        "upload ahead {8:0} ms; {9} texture(s) uploaded; {10} collection(s), paused {11:0} ms.";
    public const double LongFrameMs = 50;

    public enum Part { Input, Game, Sound }

    private long _last;
    private string? _scene;
    private int _frames, _longestFrame, _frameNumber;
    private double _longestMs;
    private long _begun, _paused;
    private int _collections, _uploads;
    private readonly long[] _marks = new long[3];

    /// <summary>Call when a frame's work starts.</summary>
    public void Begin()
    {
        _begun = Stopwatch.GetTimestamp();
        _collections = GC.CollectionCount(0);
        _paused = GC.GetTotalPauseDuration().Ticks;
    }

    /// <summary>Call when a part of the frame's work is done.</summary>
    public void Mark(Part part) => _marks[(int)part] = Stopwatch.GetTimestamp();

    /// <summary>Call once a frame has been shown, with the renderer's own times and its upload count.</summary>
    public void Shown(string scene, (double record, double draw, double uploadAhead) drawing, int uploads)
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
        var sound = _marks[(int)Part.Sound];
        var work = Ms(_begun, sound) + drawing.record + drawing.draw + drawing.uploadAhead;
        if (_begun != 0 && work > LongFrameMs)
            Log.Info(string.Format(CultureInfo.InvariantCulture, LongFrameFormat, scene, _frameNumber, work,
                Ms(_begun, _marks[(int)Part.Input]), Ms(_marks[(int)Part.Input], _marks[(int)Part.Game]), Ms(_marks[(int)Part.Game], sound),
                drawing.record, drawing.draw, drawing.uploadAhead, uploads - _uploads,
                GC.CollectionCount(0) - _collections, TimeSpan.FromTicks(GC.GetTotalPauseDuration().Ticks - _paused).TotalMilliseconds));
        _uploads = uploads;
        _frames++;
        _last = now;
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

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
