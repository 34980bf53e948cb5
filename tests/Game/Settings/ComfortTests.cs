/*
 * Plays short headless runs with the comfort settings on and off and measures what is shown:
 * muzzle flashes, explosion bursts, the civilians card, the speed warning and the wreck's glow.
 * Each test gets a fresh GameplayHost from Game, steps it frame by frame and keeps the extremes it
 * sees, then compares them with limits for that setting. The last test turns this round: Trace
 * records a scripted run as text, which must be the same whatever the settings.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.settings;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tests.Game.Settings;

/// <summary>Reduced flashes and shake tone down what is seen, and only that: the run plays out exactly as without them.</summary>
public class ComfortTests
{
    /// <summary>
    /// The settings are words looked for in the string, so "shake cues" turns on two and "" turns
    /// all three off. They are set on the world's own PlayerSettings after the host is built and
    /// before the test steps any frame.
    /// </summary>
    private static GameplayHost Game(string settings, int level = 1)
    {
        var game = new GameplayHost(level, truck: 2, unlocked: level, guideSeen: true);
        var s = PlayerSettings.Of(game.World);
        s.ReducedShake = settings.Contains("shake");
        s.ReducedFlashes = settings.Contains("flashes");
        s.ShapeCues = settings.Contains("cues");
        return game;
    }

    [Theory]
    // reduced flashes; flashes of one muzzle in 3 s of held fire, at least and at most
    [InlineData(false, 14, 16)]
    [InlineData(true, 6, 9)]
    public void Reduced_flashes_light_a_muzzle_at_most_three_times_a_second_while_the_gun_fires_as_often(bool reduced, int least, int most)
    {
        using var game = Game(reduced ? "flashes" : "").WithTilt().WithoutTraffic();
        var gun = game.Host.Behaviour<blutfire>();
        var muzzle = gun.flash!;
        // Starting from minus infinity makes the first gap infinite, so the first flash never
        // counts as too close to one before it.
        double lastLit = double.NegativeInfinity, shortestGap = double.PositiveInfinity;
        bool wasLit = false;
        gun.fireON();
        // 180 frames at 60 a second are the 3 s of held fire.
        for (int f = 0; f < 180; f++)
        {
            game.Frames(1);
            bool lit = muzzle.flash!.ActiveSelf;
            // Only the change from dark to lit starts a new flash; a flash that stays lit over
            // several frames counts once.
            if (lit && !wasLit)
            {
                shortestGap = Math.Min(shortestGap, game.World.Time.GameTime - lastLit);
                lastLit = game.World.Time.GameTime;
            }
            wasLit = lit;
        }
        Assert.InRange(muzzle.Shown, least, most);
        // The same range for both cases: about 30 shots in 3 s, whether some 15 of them flash or
        // at most 9 do.
        Assert.InRange(RunFigures.Of(game.World)!.Shots, 28, 32);
        if (reduced)
        {
            Assert.True(shortestGap >= Comfort.FlashGap - 1e-6, "two flashes " + shortestGap + " s apart");
            Assert.True(muzzle.flash!.Transform.LocalScale.X < 1, "a softer, smaller flash");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_flashes_hold_back_explosion_bursts_that_come_faster_than_three_a_second_and_soften_the_rest(bool reduced)
    {
        using var game = Game(reduced ? "flashes" : "").WithTilt().WithoutTraffic();
        var explosion = game.Truck.EnemyCar[0]!.Get<EnemyCar>()!.explosion!;
        // Taken once, so the blasts all go off at the same place even if the truck moves on.
        var at = game.Truck.Transform.Position + new Vector3(0, 0, 40);
        var blasts = new List<EffectLifetime>();
        float widest = 0;
        // Twelve blasts a second for two seconds, as a burning pile-up might give.
        for (int f = 0; f < 120; f++)
        {
            // A blast on every fifth frame makes 24 in the 120 frames. The references are kept so
            // that each blast can be asked afterwards whether its flash was lit.
            if (f % 5 == 0) blasts.Add(game.World.Clone(explosion, at).Get<EffectLifetime>()!);
            game.Frames(1);
            // Looks only at visible flash parts whose parent was cloned from this explosion, so
            // other effects in the scene cannot widen the result.
            foreach (var r in game.World.Renderers)
                if (r.Object.Name == EffectParts.FlashName && r.Object.Parent?.Template == explosion && r.IsVisible)
                    widest = MathF.Max(widest, r.Transform.LocalScale.X);
        }
        int lit = 0;
        foreach (var b in blasts) if (b.FlashLit) lit++;
        if (reduced)
        {
            // Two seconds' worth of flashes, plus one because the first may light at once: at
            // three a second, 7 of the 24 at most.
            Assert.InRange(lit, 1, (int)(2 * Comfort.FlashesPerSecond) + 1);
            // At least, not exactly: the count belongs to the whole world, not just to these
            // blasts.
            Assert.True(FlashPace.Of(game.World).Held >= blasts.Count - lit);
            Assert.True(widest < 3.6f, "a burst " + widest + " wide");
        }
        else
        {
            Assert.Equal(blasts.Count, lit);
            Assert.True(widest >= 3.6f, "a burst " + widest + " wide");
        }
    }

    [Theory]
    // reduced flashes; the most of the red the civilians card takes on at a loss
    [InlineData(false, 0.9f, 1)]
    [InlineData(true, 0.1f, Comfort.SoftTint)]
    public void A_civilian_lost_tints_the_card_only_softly_with_reduced_flashes_and_the_count_still_shows_it(bool reduced, float least, float most)
    {
        using var game = Game(reduced ? "flashes" : "").WithTilt();
        var label = game.Host.Behaviour<CivilianLossLabel>();
        // The card's colour before the loss is both the zero point for Share and the colour it
        // must be back to after the 40 frames.
        var calm = label.card!.Color;
        game.Manager.traficDestroied();
        float strongest = 0;
        for (int f = 0; f < 40; f++)
        {
            game.Frames(1);
            strongest = MathF.Max(strongest, Share(calm, CivilianLossLabel.FlashColor, label.card.Color));
        }
        // The lower limit matters as well: with reduced flashes the card must still tint a little,
        // not stay as it was.
        Assert.InRange(strongest, least, most + 0.02f);
        Assert.StartsWith("1/", label.label!.Text);
        Assert.Equal(calm, label.card.Color);
    }

    [Fact]
    public void With_reduced_flashes_the_speed_warning_holds_one_colour_instead_of_pulsing()
    {
        foreach (bool reduced in new[] { false, true })
        {
            using var game = Game(reduced ? "flashes" : "").WithTilt();
            var car = game.Truck.trafic[0]!;
            game.WithoutTraffic();
            // With the truck at 80 and a car 100 ahead on its line, the warning has to stay up for
            // the whole check. At the pace ScriptedDriver reckons with, the gap closes by 0.3 * 80
            // = 24 a second, so about 9 units over these 22 frames.
            game.Truck.speed = game.Truck.Minspeed = 80;
            var at = game.Truck.playerBody!.Transform.Position;
            game.World.Clone(car, new Vector3(at.X, 0, game.Truck.Transform.Position.Z + 100));
            game.Frames(2);
            var warning = game.Host.Behaviour<SpeedWarning>();
            var card = game.Host.Get("speed").Get<UiImage>()!;
            // A set keeps each colour once, so its size tells a steady card (one) from a pulsing
            // one (more than five in 20 frames).
            var colours = new HashSet<Color>();
            for (int f = 0; f < 20; f++)
            {
                game.Frames(1);
                Assert.True(warning.Warns);
                colours.Add(card.Color);
            }
            // Assert.Single fails unless there is exactly one colour, and hands that colour on to
            // be compared.
            if (reduced) Assert.Equal(SpeedWarning.CardWarning, Assert.Single(colours));
            else Assert.True(colours.Count > 5, "the card pulses");
        }
    }

    [Theory]
    // reduced flashes; how far the crashed truck's fire glow swells and shrinks, at least and at most
    [InlineData(false, 0.6f, 1.0f)]
    [InlineData(true, 0.1f, 0.36f)]
    public void The_wrecks_fire_glow_barely_flickers_with_reduced_flashes(bool reduced, float least, float most)
    {
        using var game = Game(reduced ? "flashes" : "").WithTilt();
        game.Host.Press("acclarationbtn");
        game.Seconds(2);
        game.Manager.gameover();
        // The glow is looked up by name only after a frame has run since the crash.
        game.Frames(1);
        var glow = game.Host.Get(CrashEffects.GlowName).Transform;
        // The opposite extremes make the first frame set both. What is judged is the swing, high
        // less low, not the size: a glow going from 2.0 to 2.3 swings by 0.3 and passes only as
        // reduced.
        float low = float.MaxValue, high = 0;
        for (int f = 0; f < 120; f++)
        {
            game.Frames(1);
            low = MathF.Min(low, glow.LocalScale.X);
            high = MathF.Max(high, glow.LocalScale.X);
        }
        Assert.InRange(high - low, least, most);
    }

    [Theory]
    [InlineData("shake")]
    [InlineData("flashes")]
    [InlineData("cues")]
    [InlineData("shake flashes cues")]
    public void A_run_plays_out_exactly_the_same_whatever_the_comfort_and_cue_settings(string settings)
    {
        // This rests on the run being repeatable: anything random that differed between two runs
        // would fail it, even with equal settings. A comfort setting that used up a random number
        // meant for play would show up here too.
        Assert.Equal(Trace(""), Trace(settings));
    }

    /// <summary>A second by second account of a scripted hunt on level 2: where the truck is, its speed, the hits, kills, coins, losses and the outcome.</summary>
    private static string Trace(string settings)
    {
        using var game = Game(settings, level: 2);
        var driver = new ScriptedDriver(game).Start();
        var figures = RunFigures.Of(game.World)!;
        var text = new StringBuilder();
        for (int s = 0; s < 40; s++)
        {
            // The condition never holds, so each call drives exactly 60 frames.
            driver.DriveUntil(() => false, 1);
            // Looked up afresh each second, since the enemy may be gone; its hits are then written
            // as nothing.
            var enemy = game.World.FindWithTag(ArmoredRun.Game.Tags.Enemy)?.Get<EnemyCar>();
            // The invariant culture keeps the decimal point the same on any machine. Three
            // decimals hide differences smaller than about half a thousandth.
            text.Append(CultureInfo.InvariantCulture, $"{game.Truck.Transform.Position.X:F3} {game.Truck.Transform.Position.Z:F3} {game.Truck.speed:F3} ")
                .Append(CultureInfo.InvariantCulture, $"{figures.Shots} {figures.Hits} {enemy?.BulletHits} {game.Host.Log.CountOf("EnemyCar mar ghia")} ")
                .Append(CultureInfo.InvariantCulture, $"{game.Manager.CiviliansDestroyed} {game.Manager.CoinsThisRun} {game.Truck.gameover} {game.Truck.gamecompleat}\n");
        }
        return text.ToString();
    }

    /// <summary>How far <paramref name="now"/> has gone from <paramref name="from"/> towards <paramref name="to"/>, 0 to 1, by the channel that moves most.</summary>
    private static float Share(Color from, Color to, Color now)
    {
        // Starting at 0 means that a colour moving away from the target counts as no move at all.
        float best = 0;
        (int f, int t, int n)[] channels = [(from.R, to.R, now.R), (from.G, to.G, now.G), (from.B, to.B, now.B)];
        // Channels that differ by 20 or less are left out: they could divide by zero, or turn one
        // step of rounding into a large share. A channel going from 40 to 240 that stands at 140
        // gives 0.5.
        foreach (var (f, t, n) in channels)
            if (Math.Abs(t - f) > 20) best = MathF.Max(best, (float)(n - f) / (t - f));
        return best;
    }
}
