using System.Collections;

namespace Vellmoor.Engine;

/// <summary>
/// Base of every scripted component. The life-cycle contract, in order:
/// <list type="number">
/// <item><see cref="Component.Awake"/>: once, when the object is first active in the hierarchy. During a scene load or an
/// instantiation every object of the load is built before any Awake runs.</item>
/// <item><see cref="Component.OnEnable"/>: right after Awake, and again each time the behaviour is re-enabled while active.</item>
/// <item><see cref="Start"/>: once, at the beginning of the update phase of the first frame in which the behaviour is
/// enabled and active, before any <see cref="Update"/> of that frame; a behaviour enabled during a frame starts the next one.</item>
/// <item><see cref="Update"/> every frame, then routines, then <see cref="LateUpdate"/>; <see cref="FixedUpdate"/> once per
/// physics step (50 per second of game time) after the late updates.</item>
/// <item><see cref="Component.OnDisable"/> when disabled or deactivated; running routines stop when the object is deactivated.</item>
/// <item><see cref="Component.OnDestroy"/> at the end of the frame in which destruction was asked, only if Awake ran.</item>
/// </list>
/// Additions to and removals from the frame lists asked during a frame are applied at the start of the next frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool started;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;
    internal List<Routine>? routines;

    internal override bool IsEnabledFlag => _enabled;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !awoken || !gameObject.activeInHierarchy) return;
            if (value) Runtime.CallEnable(this); else Runtime.CallDisable(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }

    /// <summary>Starts a routine and runs it up to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var r = new Routine(this, body);
        if (IsDestroyed || !gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine could not start: {this} is not active.");
            r.Stop();
            return r;
        }
        (routines ??= new List<Routine>()).Add(r);
        Runtime.Routines.Add(r);
        r.StepNow();
        return r;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null) return;
        foreach (var r in routines.ToArray()) r.Stop();
        routines.Clear();
    }

    internal override void OnCloned()
    {
        started = false;
        updateSlot = lateSlot = fixedSlot = -1;
        routines = null;
    }
}
