using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.ads.house;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;
using ArmoredRun.Desktop.Rendering;
using static ArmoredRun.Tests.Game.MenuTestKit;
using static ArmoredRun.Tests.Game.UiTree;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// The house banner's strip is kept free on every screen: no button, label, bar, HUD window or
/// cockpit gauge lies under the banner's rectangle where it is really drawn, at the window sizes
/// players use, with the banner at the bottom (the default) or the top.
/// </summary>
public class BannerStripTests
{
    public enum Screen
    {
        StartUp, Menu, QuitQuestion, PageNotice, NotSaving, LevelMap, Garage, GarageForSale, MenuLoading, Showcase,
        Choice, Tilt, Buttons, CockpitTilt, CockpitButtons, Pause, Failed, Civilians, Complete, Loading,
    }

    private static readonly (int Width, int Height)[] Sizes = [(640, 360), (800, 600), (1280, 720), (1920, 1080)];

    public static TheoryData<Screen, BannerPos, int, int> Cases()
    {
        var data = new TheoryData<Screen, BannerPos, int, int>();
        foreach (var screen in Enum.GetValues<Screen>())
            foreach (var position in Enum.GetValues<BannerPos>())
                foreach (var (w, h) in Sizes)
                    data.Add(screen, position, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_to_use_or_read_lies_under_the_banner(Screen screen, BannerPos position, int width, int height)
    {
        using var host = MenuWithBanner(position, width, height, screen == Screen.NotSaving ? "another copy holds the data folder" : null);
        var banner = host.Get("HouseBanner").Get<UiRect>()!.ScreenRect;
        Reach(host, screen);
        bool bannerUp = host.Find("HouseBanner") != null;
        // The showcase takes the banner down while the models turn; every other screen keeps it up.
        Assert.Equal(screen != Screen.Showcase, bannerUp);
        if (!bannerUp) return;
        host.World.Ui.Layout(width, height);

        var seen = new List<(string What, RectF Rect)>();
        Gather(host.World, seen);
        Assert.NotEmpty(seen);
        foreach (var (what, rect) in seen)
            Assert.False(Covers(banner, rect), $"{what} {rect} lies under the banner {banner}");
    }

    /// <summary>The menu of a game with house ads, its banner loaded and up at the given place.</summary>
    private static HeadlessHost MenuWithBanner(BannerPos position, int width, int height, string? notSaving)
    {
        string folder = TempFolder.Create();
        File.WriteAllText(System.IO.Path.Combine(folder, GameSettings.FileName), GameSettings.BannerPosition + " = " + position + "\n");
        var host = new HeadlessHost(GameScenes.Register, folder, notSavingReason: notSaving);
        host.World.ScreenWidth = width;
        host.World.ScreenHeight = height;
        AdsSetup.Configure(host.World, AdsMode.HouseAds, false, folder);
        host.Load(SceneNames.Menu);
        host.RunSeconds(HouseAdScreen.BannerLoadSeconds + 0.05);
        return host;
    }

    private static void Reach(HeadlessHost host, Screen screen)
    {
        var rules = GameRules.Of(host.World);
        switch (screen)
        {
            case Screen.StartUp: host.Load(SceneNames.StartUp); host.Step(); break;
            case Screen.QuitQuestion: host.Click("btn_exit"); break;
            case Screen.PageNotice: host.Click("more"); break;
            case Screen.LevelMap: host.Click("play"); break;
            case Screen.Garage or Screen.GarageForSale or Screen.MenuLoading or Screen.Showcase:
                host.Click("play");
                host.Click("level_1");
                host.Step();
                if (screen == Screen.GarageForSale) host.Click("btnNext");
                if (screen == Screen.MenuLoading) host.Click("selectbtn" + rules.GarageOrder[0]);
                if (screen == Screen.Showcase) host.Click(ObjectNames.ShowcaseButton);
                break;
            case >= Screen.Choice:
                host.Store.Write(ProgressKeys.Level, 1);
                host.Store.Write(ProgressKeys.TruckSelected, rules.StarterTruck);
                host.Load(SceneNames.Gameplay);
                host.Step();
                Drive(host, screen);
                break;
        }
        StepClosingAds(host, 3);
    }

    private static void Drive(HeadlessHost host, Screen screen)
    {
        var manager = host.Behaviour<Gamemanager>();
        var controls = host.Behaviour<InGameOnclickCanves>();
        if (screen is Screen.Buttons or Screen.CockpitButtons) host.Click("touch");
        else if (screen != Screen.Choice) host.Click("tilt");
        StepClosingAds(host, 1);
        switch (screen)
        {
            case Screen.CockpitTilt or Screen.CockpitButtons: controls.changeCamera(); break;
            case Screen.Pause: manager.pause(); break;
            case Screen.Failed: manager.gameover(); StepClosingAds(host, 130); break;
            case Screen.Civilians: for (int i = 0; i < 10; i++) manager.traficDestroied(); StepClosingAds(host, 130); break;
            case Screen.Complete: manager.enemyDestroied(); manager.enemyDestroied(); StepClosingAds(host, 190); break;
            case Screen.Loading: manager.Restart(); break;
        }
    }

    /// <summary>Runs frames; a full-window ad that comes up on the way is closed as soon as it may be.</summary>
    private static void StepClosingAds(HeadlessHost host, int frames)
    {
        for (int n = 0; n < frames; n++)
        {
            host.Step();
            while (host.World.Modal is { IsActive: true })
            {
                host.RunSeconds(HouseAdScreen.VideoCloseSeconds + 0.05);
                TapKey(host, KeyCode.Escape);
            }
        }
    }

    /// <summary>
    /// What a player uses or reads: buttons, labels and bars above the topmost modal sheet (what
    /// lies under a sheet is covered on purpose; text inside a button belongs to the button), the
    /// HUD's windows onto the scene, and the cockpit's gauges as the cockpit camera shows them.
    /// </summary>
    private static void Gather(World world, List<(string, RectF)> seen)
    {
        var list = world.Ui.DrawList;
        int start = 0;
        for (int i = list.Count - 1; i >= 0; i--)
            if (!IsAd(list[i].Object) && list[i].Stretch && list[i].Object.Get<UiImage>() is { BlocksPointer: true }) { start = i; break; }
        for (int i = start; i < list.Count; i++)
        {
            var o = list[i].Object;
            if (IsAd(o)) continue;
            bool used = o.Get<UiButton>() != null || o.Get<UiSlider>() != null;
            bool read = o.Get<UiText>() is { Text.Length: > 0 } && !InButton(o);
            if (used || read) seen.Add((PathOf(o), list[i].ScreenRect));
        }
        var screen = new Vector2(world.ScreenWidth, world.ScreenHeight);
        foreach (var camera in world.Cameras)
        {
            // A small window is HUD information (the map, the enemy close-up); the garage's big view behind its card is backdrop.
            if (camera.Viewport is { } v && v.Height < 0.5f)
                seen.Add((camera.Object.Name, new RectF(v.X * screen.X, v.Y * screen.Y, v.Width * screen.X, v.Height * screen.Y)));
            if (camera.Viewport == null && camera.Object.ActiveInHierarchy && camera.Object.FindChild(CockpitCabin.Name) is { } cabin)
                foreach (var part in cabin.Children)
                    if (part.Name.StartsWith("gauge", StringComparison.Ordinal)) seen.Add(("cockpit " + part.Name, Projected(part, ViewPoint.Of(camera), screen)));
        }
    }

    /// <summary>The window rectangle a cockpit gauge (a flat cylinder facing the eye) is drawn in, from points around both its faces.</summary>
    private static RectF Projected(SceneObject part, ViewPoint eye, Vector2 screen)
    {
        float f = 0.5f * screen.Y / MathF.Tan(eye.FieldOfView * MathF.PI / 360f);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        var toWorld = part.Transform.LocalToWorld;
        for (int k = 0; k < 32; k++)
        {
            float a = k * MathF.PI / 8;
            var local = new Vector3(0.5f * MathF.Cos(a), k < 16 ? 0.5f : -0.5f, 0.5f * MathF.Sin(a));
            var d = Vector3.Transform(local, toWorld) - eye.Position;
            float z = Vector3.Dot(d, eye.Forward);
            float x = screen.X / 2 + Vector3.Dot(d, eye.Right) / z * f;
            float y = screen.Y / 2 - Vector3.Dot(d, eye.Up) / z * f;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            top = MathF.Min(top, y);
            bottom = MathF.Max(bottom, y);
        }
        return new RectF(left, top, right - left, bottom - top);
    }

    /// <summary>More than half a pixel of overlap: rectangles that only touch stay apart.</summary>
    private static bool Covers(RectF banner, RectF r) =>
        MathF.Min(banner.Right, r.Right) - MathF.Max(banner.X, r.X) > 0.5f && MathF.Min(banner.Bottom, r.Bottom) - MathF.Max(banner.Y, r.Y) > 0.5f;

    private static bool IsAd(SceneObject o)
    {
        var root = o;
        while (root.Parent != null) root = root.Parent;
        return root.Name == "HouseAds";
    }
}
