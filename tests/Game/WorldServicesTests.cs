using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Tests.Game;

/// <summary>Two games on one thread, their frames interleaved: neither sees anything of the other's.</summary>
public class WorldServicesTests
{
    [Fact]
    public void Two_worlds_side_by_side_each_keep_exactly_their_own_managers_through_the_menu_and_a_gameplay_start()
    {
        using var a = new FakeAdsGame();
        using var b = new FakeAdsGame();
        // The order that once left one world with two managers: A, then B, then A again.
        var adsA = AdsManager.Of(a.Host.World);
        var adsB = AdsManager.Of(b.Host.World);
        Assert.Same(adsA, AdsManager.Of(a.Host.World));
        Assert.NotSame(adsA, adsB);

        a.StartMenu();
        Assert.Equal((1, 0), (a.Mobile.BannersCreated, b.Mobile.BannersCreated));
        b.StartMenu();
        // The menu set each world's ads up once; asking again in either changes nothing.
        adsB.InitializeAds();
        adsA.InitializeAds();
        Assert.Equal((1, 1), (a.Mobile.BannersCreated, b.Mobile.BannersCreated));

        foreach (var game in new[] { a, b })
        {
            game.Host.Store.Write(ProgressKeys.Level, 1);
            game.Host.Store.Write(ProgressKeys.TruckSelected, 1);
            game.Host.Load(SceneNames.Gameplay);
        }
        a.Host.Step();
        b.Host.Step();

        Assert.Same(adsA, AdsManager.Of(a.Host.World));
        Assert.Same(adsB, AdsManager.Of(b.Host.World));
        foreach (var (game, ads) in new[] { (a, adsA), (b, adsB) })
        {
            var world = game.Host.World;
            Assert.Single(world.Roots, r => r.Name == ObjectNames.AdsManager);
            Assert.Same(ads.Object, world.Find(ObjectNames.AdsManager));
            Assert.Same(world, world.FindBehaviour<Gamemanager>()!.World);
        }
        Assert.NotSame(GameSettings.Of(a.Host.World), GameSettings.Of(b.Host.World));
        Assert.NotSame(a.Host.World.FindBehaviour<Gamemanager>(), b.Host.World.FindBehaviour<Gamemanager>());
        // Each gameplay start asked its own platform for its video ad, and only its own.
        Assert.Equal(a.Video.ReadyQueries, b.Video.ReadyQueries);
        Assert.True(a.Video.ReadyQueries > 0);
    }

    [Fact]
    public void A_service_is_found_by_type_and_a_world_without_one_says_so()
    {
        using var host = new HeadlessHost(_ => { });
        var services = host.World.Services;
        Assert.Same(host.Store, services.Get<ArmoredRun.Engine.Storage.ProgressStore>());
        Assert.Null(services.Find<Marker>());
        var error = Assert.Throws<InvalidOperationException>(() => services.Get<Marker>());
        Assert.Contains(nameof(Marker), error.Message);
        var made = services.GetOrAdd(static _ => new Marker());
        Assert.Same(made, services.GetOrAdd(static _ => new Marker()));
        var other = new Marker();
        services.Set(other);
        Assert.Same(other, services.Get<Marker>());
    }

    private sealed class Marker;
}
