namespace ArmoredRun.Engine.Core;

/// <summary>What a delayed routine waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(double seconds, bool frame) { Seconds = seconds; IsFrame = frame; }

    public double Seconds { get; }
    public bool IsFrame { get; }

    /// <summary>Seconds of game time: stands still while the time scale is 0.</summary>
    public static Wait ForSeconds(double seconds) => new(seconds, false);

    /// <summary>Until the routine phase of the next frame.</summary>
    public static Wait NextFrame => new(0, true);
}

public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> steps) { Owner = owner; Steps = steps; }

    public Behaviour Owner { get; }
    internal IEnumerator<Wait> Steps { get; }
    internal double WakeAt;
    internal bool WaitsFrame;
    public bool Finished { get; internal set; }
}

/// <summary>
/// All delayed routines of the world. A routine ends when its object is destroyed or deactivated;
/// switching off only its behaviour does not stop it.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();
    private readonly Clock time;
    private int pendingRemovals;

    internal RoutineRunner(Clock time) { this.time = time; }

    public int Count => routines.Count - pendingRemovals;

    internal Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next.</summary>
    internal void Resume()
    {
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r.Finished) continue;
            var obj = r.Owner.Object;
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) { Finish(r); continue; }
            if (r.WaitsFrame || time.GameTime + 1e-7 >= r.WakeAt) Advance(r);
        }
        if (pendingRemovals > 0) Compact();
    }

    /// <summary>Ends the routines of objects destroyed this frame.</summary>
    internal void EndDestroyed()
    {
        foreach (var r in routines)
            if (!r.Finished && r.Owner.Object.IsDestroyed) Finish(r);
        if (pendingRemovals > 0) Compact();
    }

    internal void Clear()
    {
        routines.Clear();
        pendingRemovals = 0;
    }

    private void Advance(Routine r)
    {
        if (!r.Steps.MoveNext()) { Finish(r); return; }
        var wait = r.Steps.Current;
        r.WaitsFrame = wait.IsFrame;
        r.WakeAt = time.GameTime + wait.Seconds;
    }

    private void Finish(Routine r)
    {
        if (r.Finished) return;
        r.Finished = true;
        pendingRemovals++;
    }

    private void Compact()
    {
        routines.RemoveAll(static r => r.Finished);
        pendingRemovals = 0;
    }
}
