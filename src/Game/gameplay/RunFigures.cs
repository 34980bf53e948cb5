using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.gameplay;

/// <summary>
/// The run's figures for the result panels: the driving time from the steering choice to the
/// end of the run, coins taken, civilian cars passed unharmed and destroyed, shots fired and
/// those that struck an enemy car, and what ended a lost run, each as it stood when the run was
/// won or lost. It only watches and counts: the rules' own counters and flags stay where they are.
/// Sits on the gameplay manager's object.
/// </summary>
public sealed class RunFigures : Behaviour
{
    public Gamemanager? manager;

    /// <summary>The steering choice that opens the run: the clock starts once it is gone.</summary>
    public SceneObject? choice;

    private float seconds;
    private bool over;
    private int shots;
    private int rockets;
    private int hits;
    private int spared;
    private LossCause loss;
    private float crashSpeed;
    private int coinsAtEnd;
    private int lostAtEnd;

    /// <summary>The figures of the world's run, on the gameplay manager's object; null outside a run.</summary>
    public static RunFigures? Of(World world) => world.Find(ObjectNames.GameplayManager)?.Get<RunFigures>();

    /// <summary>Game seconds driven, standing still while paused, from the steering choice to the win or the loss.</summary>
    public float Seconds => seconds;

    /// <summary>The run was won or lost: the clock has stopped.</summary>
    public bool Over => over;

    /// <summary>Coins taken until the run was over (the truck still rolls on over a few after it).</summary>
    public int Coins => over ? coinsAtEnd : manager?.CoinsThisRun ?? 0;

    /// <summary>Civilian cars the truck left behind unharmed.</summary>
    public int Spared => spared;

    /// <summary>Civilian cars destroyed until the run was over.</summary>
    public int CiviliansLost => over ? lostAtEnd : manager?.CiviliansDestroyed ?? 0;

    /// <summary>Bullets and rockets fired.</summary>
    public int Shots => shots;

    /// <summary>Rockets fired.</summary>
    public int Rockets => rockets;

    /// <summary>Bullets and rockets that struck an enemy car.</summary>
    public int Hits => hits;

    /// <summary>Hits out of shots, in whole percent; 0 before the first shot.</summary>
    public int Accuracy => shots == 0 ? 0 : Math.Min(100, (int)MathF.Round(100f * hits / shots));

    public LossCause Loss => loss;

    /// <summary>The truck's speed when it rammed a car.</summary>
    public float CrashSpeed => crashSpeed;

    protected override void Frame()
    {
        if (over) return;
        if (manager != null && (manager.Failed || manager.Completed))
        {
            coinsAtEnd = manager.CoinsThisRun;
            lostAtEnd = manager.CiviliansDestroyed;
            over = true;
            return;
        }
        if (choice is { ActiveSelf: true }) return;
        seconds += Time.FrameTime;
    }

    public void Fired(int projectiles)
    {
        if (!over) shots += projectiles;
    }

    public void FiredRocket()
    {
        if (over) return;
        shots++;
        rockets++;
    }

    public void StruckEnemy()
    {
        if (!over) hits++;
    }

    public void PassedCivilian()
    {
        if (!over) spared++;
    }

    /// <summary>The first cause reported is the one the run was lost to; later crashes only repeat the failure.</summary>
    public void Lost(LossCause cause, float speed = 0)
    {
        if (loss != LossCause.None || cause == LossCause.None) return;
        loss = cause;
        crashSpeed = speed;
    }
}
