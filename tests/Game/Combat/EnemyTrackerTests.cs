/*
 * Checks the card that tracks the enemy car by stepping the real scene and reading its texts,
 * slider and visible panel. Cars are placed at speed -1, which the pursuit rules leave alone, so
 * the lead hardly moves. Hits land one per frame, and the card is read after the last.
 */
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game.Combat;

public class EnemyTrackerTests
{
    [Fact]
    public void The_card_shows_the_lead_and_the_hits_still_needed_and_waits_between_enemies()
    {
        using var road = new EnemyRoad();
        road.Game.Frames(1);
        Assert.True(road.Game.Shown("enemy waiting"));
        Assert.False(road.Game.Shown("enemy tracking"));

        var car = road.Place(120, -1, x: 5);
        road.Game.Frames(1);
        Assert.True(road.Game.Shown("enemy tracking"));
        Assert.Equal("120", road.Game.Host.Get("enemyDistance").Get<UiText>()!.Text);
        var hits = road.Game.Host.Get("enemyHits").Get<UiText>()!;
        var health = road.Game.Host.Get("enemyHealth").Get<UiSlider>()!;
        Assert.Equal("21", hits.Text);
        Assert.Equal(1, health.Value);
        Assert.True(road.Game.Host.Get("enemy mark").Transform.LocalPosition.X > road.Game.Host.Get("truck mark").Transform.LocalPosition.X);

        road.Hit(car, "bullet", 3);
        Assert.Equal("18", hits.Text);
        // A rocket brings the count to 15 from 18 here and from a full 21 in the other test, so it
        // has no fixed worth in bullets. The slider then reads 2/3, not 15/21.
        road.Hit(car, "rocket", 1);
        Assert.Equal("15", hits.Text);
        Assert.Equal(2 / 3f, health.Value, 3);

        road.Hit(car, "bullet", 15);
        Assert.Equal("0", hits.Text);
        road.Game.Frames(2);
        Assert.True(road.Game.Shown("enemy waiting"));
    }

    [Fact]
    public void In_a_rocket_phase_the_card_counts_the_rockets_still_needed()
    {
        using var road = new EnemyRoad();
        var car = road.Place(120, -1);
        road.Game.Frames(1);
        var hits = road.Game.Host.Get("enemyHits").Get<UiText>()!;
        var caption = road.Game.Host.Get("hits caption").Get<UiText>()!;
        road.Hit(car, "rocket", 1);
        Assert.Equal("15", hits.Text);
        Assert.Equal("HITS LEFT", caption.Text);

        // The flag changes only the unit: the same damaged car needs 15 hits or 2 rockets, and
        // switching back restores the 15.
        road.Truck.Object.Get<blutfire>()!.rocket = true;
        road.Game.Frames(1);
        Assert.Equal("2", hits.Text);
        Assert.Equal("ROCKETS LEFT", caption.Text);

        road.Truck.Object.Get<blutfire>()!.rocket = false;
        road.Game.Frames(1);
        Assert.Equal("15", hits.Text);
        Assert.Equal("HITS LEFT", caption.Text);
    }
}
