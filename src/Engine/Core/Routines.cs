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

/// <summary>
/// All delayed routines of the world. A routine ends when its object is destroyed or deactivated;
/// switching off only its behaviour does not stop it. The runner keeps them as plain records in
/// one list, so starting one allocates nothing beyond its steps.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Entry> routines = new();
    private readonly Clock time;
    private int pendingRemovals;

    internal RoutineRunner(Clock time) { this.time = time; }

    public int Count => routines.Count - pendingRemovals;

    internal void Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        routines.Add(new Entry(owner, steps));
        Advance(routines.Count - 1);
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
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) { Finish(i); continue; }
            if (r.WaitsFrame || time.GameTime + 1e-7 >= r.WakeAt) Advance(i);
        }
        if (pendingRemovals > 0) Compact();
    }

    /// <summary>Ends the routines of objects destroyed this frame.</summary>
    internal void EndDestroyed()
    {
        for (int i = 0; i < routines.Count; i++)
            if (!routines[i].Finished && routines[i].Owner.Object.IsDestroyed) Finish(i);
        if (pendingRemovals > 0) Compact();
    }

    /// <summary>Runs a routine's steps up to its next wait. The steps may start routines, which only adds to the list, so the index holds.</summary>
    private void Advance(int index)
    {
        var steps = routines[index].Steps;
        bool more = steps.MoveNext();
        // A scene replaced at once from inside the steps has ended and dropped this routine already.
        if (index >= routines.Count || !ReferenceEquals(routines[index].Steps, steps)) return;
        if (!more) { Finish(index); return; }
        var wait = steps.Current;
        var r = routines[index];
        if (r.Finished) return;
        r.WaitsFrame = wait.IsFrame;
        r.WakeAt = time.GameTime + wait.Seconds;
        routines[index] = r;
    }

    private void Finish(int index)
    {
        var r = routines[index];
        if (r.Finished) return;
        r.Finished = true;
        routines[index] = r;
        pendingRemovals++;
    }

    private void Compact()
    {
        routines.RemoveAll(static r => r.Finished);
        pendingRemovals = 0;
    }

    private struct Entry(Behaviour owner, IEnumerator<Wait> steps)
    {
        public readonly Behaviour Owner = owner;
        public readonly IEnumerator<Wait> Steps = steps;
        public double WakeAt;
        public bool WaitsFrame;
        public bool Finished;
    }
}
