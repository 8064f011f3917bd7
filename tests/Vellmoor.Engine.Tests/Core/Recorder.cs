/*
 * Gives engine tests a fresh runtime and a record of what it called. The base constructor and
 * Dispose reset the static engine state around a test, while Recorder components append to one
 * static journal that TakeJournal hands over and empties.
 */
using Vellmoor.Engine;

namespace Vellmoor.Engine.Tests.Core;

/// <summary>Writes every life-cycle call it receives into a shared journal as "name:Call".</summary>
public sealed class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();
    public string label = "";
    public bool recordUpdates = true;

    private void Note(string call) => Journal.Add($"{(label.Length > 0 ? label : name)}:{call}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() { if (recordUpdates) Note("Update"); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Runtime.Reset();
        Log.ToConsole = false;
        Log.Clear();
        Recorder.Journal.Clear();
        // Set after the reset, so it holds for the test body; a test that expects a fault to be
        // logged must turn it off itself.
        Runtime.ThrowOnException = true;
    }

    public virtual void Dispose()
    {
        Runtime.ThrowOnException = false;
        Runtime.Reset();
    }

    protected static void Frame() => Runtime.Frame(1f / 60f);

    protected static List<string> TakeJournal()
    {
        // Copied first, because Clear would also empty the list being returned.
        var copy = Recorder.Journal.ToList();
        Recorder.Journal.Clear();
        return copy;
    }
}
