using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.player;

/// <summary>
/// Fills the road ahead of the truck: civilian cars at a pace that follows the speed and the
/// level, a coin now and then, and one enemy car at a time, 8 seconds after the last one went.
/// </summary>
public sealed partial class playerControler
{
    /// <summary>Live civilian cars up to this many get one more.</summary>
    public const int TrafficCap = 14;

    /// <summary>Live coins up to this many get one more.</summary>
    public const int CoinCap = 5;

    /// <summary>Nothing is placed until the truck is faster than this (the speed a chosen control mode starts at).</summary>
    public const float SpawnSpeed = 8;

    public const float CoinWait = 2;
    public const float EnemyWait = 8;
    public const float EnemyAhead = 400;
    public static readonly Vector3 CoinOffset = new(2, 0.5f, 0);

    /// <summary>Spawn points ahead of the truck; cars and coins appear at the x and z of one of them.</summary>
    public SceneObject?[] target = Array.Empty<SceneObject?>();

    /// <summary>Civilian car templates.</summary>
    public SceneObject?[] trafic = Array.Empty<SceneObject?>();

    /// <summary>Coin templates.</summary>
    public SceneObject?[] coin = Array.Empty<SceneObject?>();

    /// <summary>Enemy car templates.</summary>
    public SceneObject?[] EnemyCar = Array.Empty<SceneObject?>();

    /// <summary>The current wait between two civilian cars, in seconds.</summary>
    private float sec = 3;

    /// <summary>The wait after a civilian car runs; it closes the whole spawn gate.</summary>
    private bool newtrafic;

    /// <summary>The wait after a coin runs.</summary>
    private bool coininstance;

    // Each wait is restarted only after it has ended (the flag it clears keeps it from starting
    // again before), so one kept routine each serves the whole run without allocating.
    private DelayedStep? traficWait;
    private DelayedStep? coinWait;

    internal float TrafficInterval => sec;
    internal bool TrafficWaitRunning => newtrafic;
    internal bool CoinWaitRunning => coininstance;

    /// <summary>Step 3 of the frame: cars and coins get their chance while the truck drives on.</summary>
    private void SpawnGate()
    {
        if (newtrafic || gameover || speed <= SpawnSpeed) return;
        if (World.Index.CountWithTag(Tags.Traffic) <= TrafficCap)
        {
            traficFrequency();
            trafic_instanshhate();
        }
        if (!coininstance && !gameover && World.Index.CountWithTag(Tags.Coins) <= CoinCap) newCoin();
    }

    /// <summary>
    /// The wait between cars from the speed: the rules run top to bottom and a later match wins.
    /// Their bounds differ a hair between the early and later levels, which leaves 50 and 80 to
    /// different rules (or none, keeping the last wait).
    /// </summary>
    private void traficFrequency()
    {
        int level = gamemanager?.level_loaded ?? 0;
        float s = speed;
        if (level <= 2)
        {
            if (s < 50.001f) sec = 4;
            if (s > 50 && s < 80) sec = 3.5f;
            if (s > 80) sec = 2;
            return;
        }
        Log.Write(level);
        if (s < 50) sec = 4;
        if (s > 50 && s < 80) sec = 3.5f;
        if (s > 79.99f) sec = 2;
    }

    /// <summary>Places one civilian car on a random spawn point and closes the gate for <see cref="sec"/> seconds.</summary>
    public void trafic_instanshhate()
    {
        int a = World.Random.Range(trafic.Length);
        int b = World.Random.Range(target.Length);
        var car = a < trafic.Length ? trafic[a] : null;
        var point = b < target.Length ? target[b] : null;
        if (car != null && point != null)
        {
            var p = point.Transform.Position;
            World.Clone(car, new Vector3(p.X, 0, p.Z));
        }
        newtrafic = true;
        traficWait ??= new DelayedStep(sec, () => newtrafic = false);
        StartRoutine(traficWait.Again(sec));
    }

    /// <summary>Places one coin beside a random spawn point and holds the next for 2 seconds.</summary>
    public void newCoin()
    {
        int a = World.Random.Range(coin.Length);
        int b = World.Random.Range(target.Length);
        var template = a < coin.Length ? coin[a] : null;
        var point = b < target.Length ? target[b] : null;
        if (template != null && point != null)
        {
            var p = point.Transform.Position;
            World.Clone(template, new Vector3(p.X, 0, p.Z) + CoinOffset);
        }
        coininstance = true;
        coinWait ??= new DelayedStep(CoinWait, () => coininstance = false);
        StartRoutine(coinWait.Again());
    }

    /// <summary>Orders the next enemy car; every call places its own, 8 seconds later.</summary>
    public void newEnemy() => StartRoutine(newenemytime());

    private IEnumerator<Wait> newenemytime()
    {
        yield return Wait.ForSeconds(EnemyWait);
        Log.Write("new enemy");
        int j = World.Random.Range(EnemyCar.Length);
        var enemy = j < EnemyCar.Length ? EnemyCar[j] : null;
        if (enemy != null) World.Clone(enemy, new Vector3(0, 0, Transform.Position.Z + EnemyAhead));
    }
}
