using Vellmoor.Engine;

namespace Vellmoor.App.Headless;

/// <summary>One line of a script, as written and as understood.</summary>
public abstract record ScriptCommand
{
    public int Line { get; init; }
    public string Source { get; init; } = "";
}

public enum FlowAction { NewGame, Continue, ToMenu, InventoryOpen, InventoryClose, Quit, NetworkOn, NetworkOff }

public sealed record FlowCommand(FlowAction Action) : ScriptCommand;
public sealed record StartCommand(string Scene) : ScriptCommand;
public sealed record TapCommand(TargetRef Target) : ScriptCommand;
/// <summary>From the first target through each via point to the last.</summary>
public sealed record DragCommand(IReadOnlyList<TargetRef> Points) : ScriptCommand;
public sealed record HoldCommand(IReadOnlyList<TargetRef> Targets, float Seconds) : ScriptCommand;
public sealed record TiltCommand(float X, float Y, float Seconds) : ScriptCommand;
public enum RawPointer { Press, Release, Move }
public sealed record RawPointerCommand(RawPointer Action, float X, float Y) : ScriptCommand;
public sealed record WaitCommand(float Seconds) : ScriptCommand;
public sealed record FramesCommand(int Count) : ScriptCommand;
public sealed record WaitUntilCommand(Condition Condition, float Timeout) : ScriptCommand;
public sealed record ExpectCommand(Condition Condition) : ScriptCommand;
public sealed record DumpCommand : ScriptCommand;
/// <summary>A PNG of the frame as drawn, in the window; a headless run has no picture and skips it.</summary>
public sealed record ScreenshotCommand(string Path) : ScriptCommand;
public enum DeviceAction { Press, Down, Up }
/// <summary>A key or key combination ("Shift+Tab"): typed, held for seconds, or pressed or let go alone.</summary>
public sealed record KeyCommand(DeviceAction Action, IReadOnlyList<Key> Keys, float Seconds) : ScriptCommand;
public sealed record PadCommand(DeviceAction Action, PadButton Button, float Seconds) : ScriptCommand;
public sealed record StickCommand(bool Right, float X, float Y, float Seconds) : ScriptCommand;
/// <summary>
/// Moves the focus onto a target with the keyboard's Tab or the pad's right shoulder, one press at a time; with
/// several targets ("A|B"), onto whichever of them shows (an ad's close button, whichever ad came).
/// </summary>
public sealed record FocusToCommand(IReadOnlyList<TargetRef> Targets, bool Pad) : ScriptCommand;
