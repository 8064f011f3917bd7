using System.Globalization;
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Vellmoor.App.Headless;

/// <summary>
/// Plays a parsed script against the running game: every input goes through the engine's input feed at the
/// point a player would press, time passes only in whole fixed-step frames, and each command is echoed with
/// its result. A failed command is counted and the script goes on, so one run reports every fault it meets.
/// Frames go through the run's <see cref="IScriptScreen"/>: none in a headless run, the window otherwise, so the
/// same script plays the same way in both and the window only adds the drawing.
/// </summary>
public sealed partial class ScriptRunner
{
    public const float Step = 1f / 60f;
    public const float FlowTimeout = 5f;
    /// <summary>The inventory panel's slide and other short interface moves.</summary>
    public const float SettleSeconds = 0.5f;
    /// <summary>How far the pointer moves in one frame of a drag, in pixels.</summary>
    public const float DragPixelsPerFrame = 16f;

    // The shell's controls a flow command presses, named as the interface names them.
    public const string NewGameButton = "NewGameButton";
    /// <summary>Yes of the question a new game asks when there is a saved game to continue.</summary>
    public const string NewGameYesButton = "NewGameYesButton";
    public const string ContinueButton = "ContinueButton";
    public const string PauseButton = "PauseButton";
    public const string PauseExitButton = "MainMenuButton";
    public const string OpenInventoryField = "OpenInventoryField";
    public const string CloseInventoryField = "CloseInventoryField";

    private const int Finger = InputFeed.MousePointerId;
    private const int SecondFinger = 1;

    private readonly TextWriter _out;
    private readonly TargetResolver _targets = new();
    private readonly ConditionChecker _checker;
    private readonly HeadlessLogWatch _log;
    private readonly IScriptScreen? _screen;
    private bool _rawDown;
    private Vector2 _rawAt;

    public int Passed { get; private set; }
    public int Failed { get; private set; }

    public ScriptRunner(TextWriter output, HeadlessLogWatch log, IScriptScreen? screen = null)
    {
        RegisterHostActions();
        _out = output;
        _log = log;
        _screen = screen;
        _checker = new ConditionChecker(_targets);
    }

    public void Run(IReadOnlyList<ScriptCommand> script)
    {
        foreach (var cmd in script)
        {
            if (Application.isQuitting) { _out.WriteLine($"line {cmd.Line}: {cmd.Source} -> skipped: the game has quit"); continue; }
            string result;
            try { result = Execute(cmd); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                result = Fail("the driver met an exception: " + e.Message);
                Log.Error(e.ToString());
            }
            _out.WriteLine($"line {cmd.Line}: {cmd.Source} -> {result}");
            foreach (var line in _log.TakeEcho()) _out.WriteLine($"  [{(line.Level == LogLevel.Error ? "error" : "warn")}] {line.Text}");
        }
    }

    /// <summary>The state as one JSON object, with the warnings and errors since the previous dump.</summary>
    public string Dump() => StateDump.ToText(StateDump.Build(_targets, _log.TakeSinceDump()));

    private string Execute(ScriptCommand cmd) => cmd switch
    {
        FlowCommand f => Flow(f.Action),
        StartCommand s => Start(s.Scene),
        TapCommand t => Tap(t.Target),
        DragCommand d => Drag(d.Points),
        HoldCommand h => Hold(h.Targets, h.Seconds),
        TiltCommand t => Tilt(t.X, t.Y, t.Seconds),
        RawPointerCommand r => Raw(r),
        WaitCommand w => Wait(w.Seconds),
        FramesCommand f => Frames(f.Count),
        WaitUntilCommand w => WaitUntil(w.Condition, w.Timeout),
        ExpectCommand e => Expect(e.Condition),
        DumpCommand => "ok\n" + Dump(),
        ScreenshotCommand c => Screenshot(c.Path),
        KeyCommand k => Keys(k),
        PadCommand p => Pad(p),
        StickCommand s => Stick(s),
        FocusToCommand f => FocusTo(f.Targets, f.Pad),
        _ => Fail("unknown command"),
    };

    // ---- results -------------------------------------------------------------------------------------

    private string Fail(string why)
    {
        Failed++;
        return "FAILED: " + why;
    }

    private string Pass(string what)
    {
        Passed++;
        return "passed" + (what.Length > 0 ? " (" + what + ")" : "");
    }

    // ---- time ----------------------------------------------------------------------------------------

    /// <summary>Fixed-step frames with no window (the soak and other headless callers).</summary>
    public static void RunFrames(int n)
    {
        for (var i = 0; i < n && !Application.isQuitting; i++) PacedFrame();
    }

    /// <summary>One fixed-step frame, drawn when the run has a window.</summary>
    public void Frame()
    {
        if (_screen != null) _screen.Frame(Step);
        else PacedFrame();
    }

    /// <summary>
    /// A frame as fast as the machine allows, except while the game waits on outside work (a web answer, an SDK
    /// callback): then the frame lasts its real 1/60 s, as in the window, so outside answers arrive at the game time
    /// they would for a player.
    /// </summary>
    private static void PacedFrame()
    {
        if (OutsideWork.Pending == 0)
        {
            Runtime.Frame(Step);
            return;
        }
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Runtime.Frame(Step);
        var left = TimeSpan.FromSeconds(Step) - System.Diagnostics.Stopwatch.GetElapsedTime(started);
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }

    /// <summary>Runs <paramref name="n"/> frames, stopping early once the game quits.</summary>
    public void Advance(int n)
    {
        for (var i = 0; i < n && !Application.isQuitting; i++) Frame();
    }

    private static int FramesFor(float seconds) => (int)MathF.Round(seconds / Step);

    private string Wait(float seconds)
    {
        Advance(FramesFor(seconds));
        return "ok";
    }

    private string Frames(int n)
    {
        Advance(n);
        return "ok";
    }

    private bool RunUntil(Func<bool> condition, float seconds)
    {
        var frames = FramesFor(seconds);
        for (var i = 0; i < frames && !Application.isQuitting; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    private string WaitUntil(Condition c, float timeout)
    {
        var start = Time.frameCount;
        var actual = "";
        if (RunUntil(() => _checker.Holds(c, out actual), timeout))
            return Pass($"after {Time.frameCount - start} frames");
        return Fail($"not within {timeout.ToString(CultureInfo.InvariantCulture)} s: {actual}");
    }

    private string Screenshot(string path)
    {
        if (_screen == null) return "skipped: a headless run draws no picture";
        return _screen.Screenshot(path, out var written) ? "ok, " + written : Fail("the screenshot could not be written to " + path);
    }

    private string Expect(Condition c) => _checker.Holds(c, out var actual) ? Pass("") : Fail(actual);

    // ---- input by target -----------------------------------------------------------------------------

    private string Tap(TargetRef target)
    {
        if (!_targets.TryResolve(target, out var go, out var p, out var error)) return Fail(error);
        var front = FrontAt(p);
        InputFeed.PointerDown(Finger, p);
        InputFeed.PointerUp(Finger, p);
        Advance(2); // the press lands in the first frame, the release in the second
        return "ok " + Where(go, p, front);
    }

    private string Drag(IReadOnlyList<TargetRef> targets)
    {
        var points = new List<Vector2>();
        GameObject? first = null;
        foreach (var t in targets)
        {
            if (!_targets.TryResolve(t, out var go, out var p, out var error)) return Fail($"{t}: {error}");
            first ??= go;
            points.Add(p);
        }
        var front = FrontAt(points[0]);
        InputFeed.PointerDown(Finger, points[0]);
        Advance(1);
        for (var i = 1; i < points.Count; i++)
        {
            var from = points[i - 1];
            var to = points[i];
            var steps = Math.Clamp((int)MathF.Ceiling((to - from).magnitude / DragPixelsPerFrame), 4, 60);
            for (var s = 1; s <= steps; s++)
            {
                InputFeed.PointerMove(Finger, Vector2.Lerp(from, to, s / (float)steps));
                Advance(1);
            }
        }
        InputFeed.PointerUp(Finger, points[^1]);
        Advance(2);
        return "ok " + Where(first!, points[0], front) + $" to ({points[^1].x:0}, {points[^1].y:0})";
    }

    private string Hold(IReadOnlyList<TargetRef> targets, float seconds)
    {
        var points = new List<Vector2>();
        foreach (var t in targets)
        {
            if (!_targets.TryResolve(t, out _, out var p, out var error)) return Fail($"{t}: {error}");
            points.Add(p);
        }
        for (var i = 0; i < points.Count; i++) InputFeed.PointerDown(i == 0 ? Finger : SecondFinger, points[i]);
        Advance(Math.Max(1, FramesFor(seconds)));
        for (var i = 0; i < points.Count; i++) InputFeed.PointerUp(i == 0 ? Finger : SecondFinger, points[i]);
        Advance(2);
        return "ok at " + string.Join(" and ", points.Select(p => $"({p.x:0}, {p.y:0})"));
    }

    private string Tilt(float x, float y, float seconds)
    {
        InputFeed.SetAcceleration(new Vector3(x, y, Input.RestingAcceleration.z));
        Advance(Math.Max(1, FramesFor(seconds)));
        InputFeed.SetAcceleration(Input.RestingAcceleration);
        Advance(1);
        return "ok";
    }

    private string Raw(RawPointerCommand r)
    {
        var p = new Vector2(r.X, r.Y);
        switch (r.Action)
        {
            case RawPointer.Press:
                if (_rawDown) return Fail("the pointer is already pressed");
                InputFeed.PointerDown(Finger, p);
                _rawDown = true;
                _rawAt = p;
                break;
            case RawPointer.Move:
                InputFeed.PointerMove(Finger, p);
                _rawAt = p;
                break;
            default:
                if (!_rawDown) return Fail("the pointer is not pressed");
                InputFeed.PointerUp(Finger, _rawAt);
                _rawDown = false;
                break;
        }
        Advance(1);
        return "ok";
    }

    private static GameObject? FrontAt(Vector2 p)
    {
        var hits = new List<GameObject>();
        EventSystem.RaycastAll(p, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Where the press went, and what took it when something else is in front of the target.</summary>
    private static string Where(GameObject target, Vector2 p, GameObject? front)
    {
        var at = $"at ({p.x:0}, {p.y:0})";
        if (front == null) return at + (target.activeInHierarchy ? "" : ", hidden: nothing took the press");
        if (front == target || front.transform.IsChildOf(target.transform)) return at;
        return at + $", {front.transform.Path()} is in front and took the press";
    }

    // ---- flow ----------------------------------------------------------------------------------------

    private string Flow(FlowAction action)
    {
        switch (action)
        {
            case FlowAction.NewGame:
                return MenuPress(NewGameButton, () => SceneManager.GetActiveScene().name == SceneNames.StartComics, "the opening comics", NewGameYesButton);
            case FlowAction.Continue:
                return MenuPress(ContinueButton, () => SceneManager.GetActiveScene().name != SceneNames.MainMenu, "a room");
            case FlowAction.ToMenu:
            {
                var pause = Tap(new TargetRef(TargetKind.Button, PauseButton));
                if (pause.StartsWith("FAILED", StringComparison.Ordinal)) return pause;
                Advance(FramesFor(SettleSeconds));
                var exit = Tap(new TargetRef(TargetKind.Button, PauseExitButton));
                if (exit.StartsWith("FAILED", StringComparison.Ordinal)) return exit;
                return RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, FlowTimeout)
                    ? "ok"
                    : Fail($"the pause menu's exit did not lead to {SceneNames.MainMenu}; the scene is {SceneManager.GetActiveScene().name}");
            }
            case FlowAction.InventoryOpen:
            case FlowAction.InventoryClose:
            {
                var r = Tap(new TargetRef(TargetKind.Button, action == FlowAction.InventoryOpen ? OpenInventoryField : CloseInventoryField));
                if (r.StartsWith("FAILED", StringComparison.Ordinal)) return r;
                Advance(FramesFor(SettleSeconds));
                return r;
            }
            case FlowAction.NetworkOn:
                InputRecording.DoHostAction(NetworkAction, "on");
                return "ok";
            case FlowAction.NetworkOff:
                InputRecording.DoHostAction(NetworkAction, "off");
                return "ok";
            default:
                InputRecording.DoHostAction(QuitAction);
                return "ok";
        }
    }

    /// <summary>Presses a menu tag and, when it asks first (<paramref name="confirm"/> shows), answers yes.</summary>
    private string MenuPress(string button, Func<bool> arrived, string what, string? confirm = null)
    {
        if (!RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, FlowTimeout))
            return Fail($"this is pressed on the main menu; the scene is {SceneManager.GetActiveScene().name}");
        var r = Tap(new TargetRef(TargetKind.Button, button));
        if (r.StartsWith("FAILED", StringComparison.Ordinal)) return r;
        if (confirm != null && TargetResolver.AllObjects().Any(o => o.name == confirm && o.activeInHierarchy))
        {
            Advance(FramesFor(SettleSeconds));
            r = Tap(new TargetRef(TargetKind.Button, confirm));
            if (r.StartsWith("FAILED", StringComparison.Ordinal)) return r;
        }
        return RunUntil(arrived, FlowTimeout) ? "ok, now in " + SceneManager.GetActiveScene().name : Fail($"the press did not lead to {what}; the scene is {SceneManager.GetActiveScene().name}");
    }

    /// <summary>
    /// Enters a scene directly (for tests): loads it and, for a room, shows the game interface as continuing
    /// into it from the menu does (the backend's test room has its own).
    /// </summary>
    private string Start(string scene)
    {
        if (!SceneManager.Exists(scene)) return Fail($"no scene named '{scene}'");
        // As a door does: a window paints the room's pictures ahead while frames go on, rather than in its first frame.
        Vellmoor.Game.Content.PictureWarmer.Coming(scene);
        RunUntil(() => Vellmoor.Game.Content.PictureWarmer.Ready(scene), GlobalScripts.SceneLoader.PicturesHoldLimit);
        InputRecording.DoHostAction(StartAction, scene);
        if (!RunUntil(() => SceneManager.GetActiveScene().name == scene, FlowTimeout)) return Fail($"{scene} did not load");
        InputRecording.DoHostAction(RoomInterfaceAction, scene);
        Advance(1); // the room's first frame
        return "ok";
    }

    // What the driver does to the game besides input, kept in a recording so its replay does the same.
    public const string StartAction = "driver-start-scene", RoomInterfaceAction = "driver-room-interface",
        NetworkAction = "driver-network", QuitAction = "driver-quit";

    /// <summary>Registers the driver's own actions, for a run that records them and for one that replays them.</summary>
    public static void RegisterHostActions()
    {
        InputRecording.RegisterHostAction(StartAction, scene => SceneManager.LoadScene(scene!));
        InputRecording.RegisterHostAction(RoomInterfaceAction, scene =>
        {
            if (scene is SceneNames.MainMenu or SceneNames.StartComics or ShellScenes.Preload or ShellScenes.FinalComics || !UIInterfaceController.Instance.Alive()) return;
            UIInterfaceController.Instance!.HideMenuCanvas();
            if (scene != TestRoom.BackendTestRoom.SceneName) UIInterfaceController.Instance.ShowMainCanvas();
        });
        InputRecording.RegisterHostAction(NetworkAction, on => Application.SetInternetReachability(
            on == "on" ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable));
        InputRecording.RegisterHostAction(QuitAction, _ => Application.Quit());
    }
}
