using Vellmoor.Engine;

namespace Vellmoor.App.Headless;

/// <summary>The keyboard and gamepad commands: fed as the keys and buttons themselves, so the game sees a player's hands.</summary>
public sealed partial class ScriptRunner
{
    /// <summary>Frames after a typed key or button: it goes down, the focus presses, the press lets go.</summary>
    private const int PressFrames = 3;
    /// <summary>Tab presses a focus move may take before the target counts as out of reach.</summary>
    public const int MaxFocusSteps = 120;

    private string Keys(KeyCommand k)
    {
        switch (k.Action)
        {
            case DeviceAction.Down:
                foreach (var key in k.Keys) InputFeed.KeyDown(key);
                Advance(1);
                return "ok";
            case DeviceAction.Up:
                foreach (var key in k.Keys) InputFeed.KeyUp(key);
                Advance(1);
                return "ok";
        }
        // Modifiers go down a frame before the key they change, as fingers do.
        for (var i = 0; i < k.Keys.Count - 1; i++) InputFeed.KeyDown(k.Keys[i]);
        if (k.Keys.Count > 1) Advance(1);
        var last = k.Keys[^1];
        InputFeed.KeyDown(last);
        if (k.Seconds > 0) Advance(Math.Max(1, FramesFor(k.Seconds)));
        InputFeed.KeyUp(last);
        for (var i = k.Keys.Count - 2; i >= 0; i--) InputFeed.KeyUp(k.Keys[i]);
        Advance(PressFrames);
        return "ok" + FocusNote();
    }

    private string Pad(PadCommand p)
    {
        switch (p.Action)
        {
            case DeviceAction.Down: InputFeed.PadDown(p.Button); Advance(1); return "ok";
            case DeviceAction.Up: InputFeed.PadUp(p.Button); Advance(1); return "ok";
        }
        InputFeed.PadDown(p.Button);
        if (p.Seconds > 0) Advance(Math.Max(1, FramesFor(p.Seconds)));
        InputFeed.PadUp(p.Button);
        Advance(PressFrames);
        return "ok" + FocusNote();
    }

    private string Stick(StickCommand s)
    {
        var v = new Vector2(s.X, s.Y);
        InputFeed.SetSticks(s.Right ? Vector2.zero : v, s.Right ? v : Vector2.zero);
        Advance(Math.Max(1, FramesFor(s.Seconds)));
        InputFeed.SetSticks(Vector2.zero, Vector2.zero);
        Advance(1);
        return "ok" + FocusNote();
    }

    /// <summary>How long a focus move waits for one of its targets to show at all.</summary>
    public const float FocusShowTimeout = 30f;

    private string FocusTo(IReadOnlyList<TargetRef> targets, bool pad)
    {
        var names = string.Join("|", targets);
        GameObject? Shown()
        {
            foreach (var t in targets)
                if (_targets.TryFind(t, out var go, out _) && go.activeInHierarchy) return go;
            return null;
        }
        if (!RunUntil(() => Shown() != null, targets.Count > 1 ? FocusShowTimeout : 0))
        {
            // One target that is not there: say why, as a tap would.
            return _targets.TryFind(targets[0], out var hidden, out var error) ? Fail($"{hidden.transform.Path()} is inactive") : Fail(error);
        }
        for (var i = 0; i <= MaxFocusSteps && !Application.isQuitting; i++)
        {
            var go = Shown();
            if (go != null && ConditionChecker.FocusReaches(go)) return "ok" + FocusNote() + $" after {i} presses";
            // A carried object glides to each target on the way; it must arrive before the next press.
            var frames = Focus.carried != null ? Focus.GlideFrames + 1 : 1;
            if (pad) InputFeed.Press(PadButton.RightShoulder);
            else InputFeed.Press(Key.Tab);
            Advance(1 + frames);
        }
        return Fail($"{names} never took the focus in {MaxFocusSteps} presses" + FocusNote());
    }

    private static string FocusNote()
    {
        var f = Focus.current;
        if (Focus.freePointer) return $", pointer at ({Focus.point.x:0}, {Focus.point.y:0})";
        return f == null ? "" : $", focus on {f.transform.Path()}";
    }
}
