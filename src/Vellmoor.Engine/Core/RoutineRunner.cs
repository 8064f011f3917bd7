namespace Vellmoor.Engine;

/// <summary>Steps every live routine once per frame, in start order; finished ones are dropped after the pass.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();

    public int Count => _routines.Count;

    public void Add(Routine r) => _routines.Add(r);

    public void Step()
    {
        var n = _routines.Count;
        var anyDone = false;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.IsDone)
            {
                if (r.Owner.IsDestroyed || !r.Owner.gameObject.activeInHierarchy) r.Stop();
                else r.Tick();
            }
            anyDone |= r.IsDone;
        }
        if (anyDone) _routines.RemoveAll(r => r.IsDone);
    }

    public void Clear() => _routines.Clear();
}
