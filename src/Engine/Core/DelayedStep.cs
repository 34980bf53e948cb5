using System.Collections;

namespace ArmoredRun.Engine.Core;

/// <summary>
/// A delayed routine of one wait and then one step, as an object its behaviour keeps and starts
/// again and again. A routine written as an iterator method is a new object each time it starts,
/// so one started every few seconds of play would allocate every time. Start it again only once
/// its last run has ended (or its object was destroyed or deactivated, which ends it).
/// </summary>
public sealed class DelayedStep : IEnumerator<Wait>
{
    private double seconds;
    private readonly Action step;
    private int state;

    public DelayedStep(double seconds, Action step)
    {
        this.seconds = seconds;
        this.step = step;
    }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>This routine from its beginning, for <see cref="Behaviour.StartRoutine"/>.</summary>
    public IEnumerator<Wait> Again()
    {
        state = 0;
        return this;
    }

    /// <summary>This routine from its beginning with a new wait, for a step whose pause changes from run to run.</summary>
    public IEnumerator<Wait> Again(double seconds)
    {
        this.seconds = seconds;
        return Again();
    }

    public bool MoveNext()
    {
        switch (state)
        {
            case 0:
                state = 1;
                Current = Wait.ForSeconds(seconds);
                return true;
            case 1:
                state = 2;
                step();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => state = 0;

    public void Dispose() { }
}
