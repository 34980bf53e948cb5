using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Every button and every text of every screen, shown or hidden: the start-up screen, the main
/// menu with its quit confirmation, the level map and the garage, a run with the steering
/// choice and its pause, failed and complete panels, the house ads' cards, and the showcase.
/// </summary>
internal sealed class ControlsWalk
{
    public readonly List<(string Scene, UiButton Button)> Buttons = new();
    public readonly List<(string Scene, UiText Text)> Texts = new();

    /// <summary>Walks a game that plays with <paramref name="table"/> (the defaults when null).</summary>
    public static ControlsWalk Of(ControlsTable? table)
    {
        using var host = new HeadlessHost(GameScenes.Register);
        if (table != null) host.World.Services.Set(table);
        AdsSetup.Configure(host.World, AdsMode.HouseAds, false, null);
        var walk = new ControlsWalk();

        host.Load(SceneNames.StartUp);
        host.Step();
        walk.Collect(host.World);

        host.Load(SceneNames.Menu);
        host.Step();
        // The banner's load builds the house ads' cards, which outlive the scene.
        host.RunSeconds(1.1);
        host.Click("play");
        host.Step();
        host.Click("level_1");
        host.Step();
        walk.Collect(host.World);

        host.Store.Write(ProgressKeys.Level, 1);
        host.Store.Write(ProgressKeys.TruckSelected, 1);
        host.Load(SceneNames.Gameplay);
        host.Step();
        walk.Collect(host.World);

        host.Load(SceneNames.Showcase);
        host.Step();
        walk.Collect(host.World);
        return walk;
    }

    /// <summary>The button of that name, from whichever screen has one.</summary>
    public UiButton Button(string name) =>
        Buttons.Find(b => b.Button.Object.Name == name).Button ?? throw new InvalidOperationException("No button " + name + " on any screen");

    public UiText Text(string name) =>
        Texts.Find(t => t.Text.Object.Name == name).Text ?? throw new InvalidOperationException("No text " + name + " on any screen");

    private void Collect(World world)
    {
        foreach (var root in world.Roots) Collect(world.SceneName, root);
    }

    private void Collect(string scene, SceneObject o)
    {
        if (o.Get<UiButton>() is { } button) Buttons.Add((scene, button));
        if (o.Get<UiText>() is { } text) Texts.Add((scene, text));
        foreach (var child in o.Children) Collect(scene, child);
    }
}
