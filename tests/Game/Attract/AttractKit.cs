using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.attract;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Tests.Game.Attract;

/// <summary>
/// A headless game on the main menu with its progress and settings in a temporary folder and its
/// ads going to fakes that always have an ad ready.
/// </summary>
internal sealed class AttractGame : IDisposable
{
    public AttractGame(int unlocked = 5, bool guideSeen = true, int seed = 3)
    {
        Folder = TempFolder.Create();
        Host = new HeadlessHost(GameScenes.Register, Folder, seed);
        AdsSetup.Configure(Host.World, Mobile, Video, adTest: false);
        Video.Ready = true;
        Mobile.InterstitialLoaded = true;
        Settings = new SettingsStore(Folder, Host.Log, saves: true);
        Host.World.Services.Set(Settings);
        Settings.Load(PlayerSettings.Of(Host.World), ControlsTable.Of(Host.World));
        Host.Store.Write(ProgressKeys.Unlocked, unlocked);
        Host.Store.Write(ProgressKeys.Level, 1);
        Host.Store.Write(ProgressKeys.TruckSelected, 1);
        Host.Store.Write(ProgressKeys.Coins, 1234);
        if (guideSeen) Host.Store.Write(ProgressKeys.GuideSeen, 1);
        Host.Store.FlushNow();
        Host.Load(SceneNames.Menu);
        Host.Step();
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public FakeMobileAds Mobile { get; } = new();
    public FakeVideoAds Video { get; } = new();
    public SettingsStore Settings { get; }
    public AttractMode Mode => AttractMode.Of(Host.World);
    public bool InDemo => Mode.Running && Host.World.SceneName == SceneNames.Gameplay;

    /// <summary>Ads shown so far, of every kind.</summary>
    public int AdsShown => Video.Shows + Mobile.InterstitialShows + Mobile.NativeShows + Mobile.BannerShows;

    /// <summary>Idles on the menu until a demo is on the road (its first frame run).</summary>
    public void StartDemo()
    {
        Host.RunSeconds(AttractMode.IdleSeconds);
        Host.Run(2);
        Assert.True(InDemo);
    }

    public byte[] File(string name) => System.IO.File.Exists(Path.Combine(Folder, name)) ? System.IO.File.ReadAllBytes(Path.Combine(Folder, name)) : [];

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
