using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// The real "GamePlay" scene in a headless host, started the way the garage starts it: "level"
/// and "truckSelected" written to the store first, and the world given rules of its own when
/// some are passed. The first frame has run on return.
/// </summary>
internal sealed class GameplayHost : IDisposable
{
    public GameplayHost(int level = 1, int truck = 1, int unlocked = 1, int seed = 1, GameRules? rules = null, bool guideSeen = false, Action<World>? prepare = null)
    {
        Host = new HeadlessHost(GameScenes.Register, seed: seed);
        if (rules != null) Host.World.Services.Set(rules);
        Host.Store.Write("level", level);
        Host.Store.Write("truckSelected", truck);
        Host.Store.Write("un_lock", unlocked);
        if (guideSeen) Host.Store.Write(ProgressKeys.GuideSeen, 1);
        prepare?.Invoke(Host.World);
        Host.Load(SceneNames.Gameplay);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Gamemanager Manager => Host.Behaviour<Gamemanager>();
    public playerControler Truck => Host.Behaviour<playerControler>();
    public InGameOnclickCanves Controls => Host.Behaviour<InGameOnclickCanves>();
    public SoundSource Engine => Host.Get("Game manager").Get<SoundSource>()!;

    /// <summary>Whether a scene object of this name exists and shows (inactive objects cannot be found by name).</summary>
    public bool Shown(string name) => Host.Find(name) is { ActiveInHierarchy: true };

    public void Frames(int n) => Host.Run(n);

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>How often a clip was asked for as a one-shot in this world.</summary>
    public int OneShots(AudioClip clip)
    {
        int n = 0;
        foreach (var shot in World.Audio.PendingOneShots)
            if (ReferenceEquals(shot.Clip, clip)) n++;
        return n;
    }

    /// <summary>Chooses button steering and lets one frame pass, as a player does before driving.</summary>
    public GameplayHost WithButtons()
    {
        Host.Click("touch");
        Host.Step();
        return this;
    }

    /// <summary>Leaves the road to the truck: no more civilian cars, and those already placed are gone.</summary>
    public GameplayHost WithoutTraffic()
    {
        Truck.trafic = [];
        var cars = new List<SceneObject>();
        World.FindAllWithTag(Tags.Traffic, cars);
        foreach (var car in cars) World.Destroy(car);
        return this;
    }

    public GameplayHost WithTilt()
    {
        Host.Click("tilt");
        Host.Step();
        return this;
    }

    public void Dispose() => Host.Dispose();
}
