/*
 * Plays short level-1 runs to a win or a loss and checks the stars, the stored bests and what the
 * result panel and level map show of them. The nested Run prepares an empty road, and its Hunt and
 * Miss methods set the kills, the time and the accuracy a test needs. A Run can start a new run on
 * an existing host, which is how bests pass from one run to the next through the shared store. The
 * last test starts from an old progress file and reopens its folder with a second host to check
 * what reached the disk.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.scenes;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tests.Game.Teaching;

/// <summary>A won level's stars and bests: earned from the run's figures, kept in the progress file, shown on the map.</summary>
public class StarsAndBestsTests
{
    /// <summary>A level-1 run on a road left to the truck, its enemy cars placed by the test: a hunt is the gun held on one ahead, steering after it as hits push it aside.</summary>
    private sealed class Run : IDisposable
    {
        /// <summary>
        /// The enemy car kept as the model for Hunt's clones, since the truck's own list is
        /// emptied.
        /// </summary>
        private readonly SceneObject enemy;

        /// <summary>
        /// Without a host, a GameplayHost is made and owned here. With one, the level and truck are
        /// written to its store before the scene loads, and the touch steering is chosen by a
        /// click, so the new run sees what earlier runs saved.
        /// </summary>
        public Run(HeadlessHost? host = null, int level = 1)
        {
            Game = host == null ? new GameplayHost(level).WithButtons() : null;
            Host = host ?? Game!.Host;
            if (host != null)
            {
                Host.Store.Write(ProgressKeys.Level, level);
                Host.Store.Write(ProgressKeys.TruckSelected, 1);
                Host.Load(SceneNames.Gameplay);
                Host.Step();
                Host.Click("touch");
                Host.Step();
            }
            var truck = Host.Behaviour<ArmoredRun.Game.player.playerControler>();
            // The enemy must be read before the list is emptied on the next line; the empty lists
            // then leave the truck no enemy or traffic cars to place.
            enemy = truck.EnemyCar[0]!;
            truck.EnemyCar = [];
            truck.trafic = [];
            var cars = new List<SceneObject>();
            Host.World.FindAllWithTag(Tags.Traffic, cars);
            // Cars already on the road are collected into a list first and destroyed afterwards,
            // so the search is finished before the world changes.
            foreach (var car in cars) Host.World.Destroy(car);
            truck.speed = truck.Minspeed = 60;
        }

        public GameplayHost? Game { get; }
        public HeadlessHost Host { get; }
        public RunFigures Figures => RunFigures.Of(Host.World)!;
        public ResultFigures Panel(string sheet) => Host.Get(sheet).Get<ResultFigures>()!;
        /// <summary>
        /// Kills are counted by the line the game logs for each destroyed enemy; changing that log
        /// text would make Hunt time out.
        /// </summary>
        private int Kills => Host.Log.CountOf("EnemyCar mar ghia");

        /// <summary>An enemy car just ahead on the truck's line, and the gun held until it goes.</summary>
        public void Hunt()
        {
            int before = Kills;
            var body = Host.Behaviour<ArmoredRun.Game.player.playerControler>().playerBody!.Transform;
            var car = Host.World.Clone(enemy, new Vector3(body.Position.X, 0, body.Position.Z + 32));
            Host.Input.Set(GameActions.Fire, true);
            // Runs until the kill count rises, with 600 frames as the limit; the count check at
            // the end reports a hunt that ran out.
            for (int i = 0; i < 600 && Kills == before; i++)
            {
                float dx = car.Transform.Position.X - body.Position.X;
                // Steers towards the car with a dead band of 0.15: at dx 0.4 only right is held,
                // at -0.4 only left, and at 0.1 neither, so the truck does not swing from side to
                // side when lined up.
                Host.Input.Set(GameActions.SteerRight, dx > 0.15f);
                Host.Input.Set(GameActions.SteerLeft, dx < -0.15f);
                Host.Step();
            }
            // Input set here stays held until it is cleared; fire left on would add shots after
            // the hunt and spoil the accuracy the tests depend on.
            foreach (var action in (ReadOnlySpan<ArmoredRun.Engine.Input.ActionId>)[GameActions.Fire, GameActions.SteerLeft, GameActions.SteerRight]) Host.Input.Set(action, false);
            Host.Step();
            Assert.Equal(before + 1, Kills);
        }

        /// <summary>Shots into the empty road: they lower the accuracy.</summary>
        public void Miss(int frames)
        {
            Host.Input.Set(GameActions.Fire, true);
            for (int i = 0; i < frames; i++) Host.Step();
            Host.Input.Set(GameActions.Fire, false);
            Host.Step();
        }

        public void Seconds(double s) => Host.RunSeconds(s);

        /// <summary>
        /// Disposes only a game this Run created; a host passed in stays open for its owner and for
        /// later runs.
        /// </summary>
        public void Dispose() => Game?.Dispose();
    }

    [Fact]
    public void A_won_run_lights_a_star_for_each_goal_it_met_and_its_figures_become_the_levels_bests()
    {
        using var run = new Run();
        run.Hunt();
        // The misses come between the two hunts because the second kill ends the run, and shots
        // count towards the figures only if fired before that.
        run.Miss(360);
        run.Hunt();
        var f = run.Figures;
        Assert.True(f.Over);
        // Each enemy takes at least 21 hits, so two give at least 42; more shots than hits shows
        // that the misses were counted.
        Assert.True(f.Hits >= 2 * 21 && f.Shots > f.Hits, f.Hits + " hits of " + f.Shots);
        Assert.True(f.Accuracy < StarRules.AccuracyGoal, "the misses pull the aim under the goal: " + f.Accuracy);
        Assert.True(f.Seconds < StarRules.Of(GameRules.Standard, 1).ParSeconds);

        run.Seconds(3.1);
        var panel = run.Panel("panal_compleate");
        // The panel is open at 3.1 s but no star has appeared yet; they come one StarStep apart
        // after FirstStarAt.
        Assert.Equal(0, panel.StarsShown);
        run.Seconds(ResultFigures.FirstStarAt + 3 * ResultFigures.StarStep + 0.1);
        Assert.Equal(3, panel.StarsShown);
        // StarsShown counts the star places revealed, lit or not. The third is the accuracy star,
        // left dark by the misses.
        Assert.Equal([true, true, false], new[] { panel.Lit(0), panel.Lit(1), panel.Lit(2) });
        Assert.Equal("none destroyed", panel.details[ResultFigures.SparedFigure]!.Text);
        Assert.Equal(f.Hits + " of " + f.Shots + " hit", panel.details[ResultFigures.AccuracyFigure]!.Text);

        var best = LevelBests.Read(run.Host.Store, 1);
        // The whole record is compared: two stars, the time in tenths, coins, spared cars and
        // accuracy, all from this one run.
        Assert.Equal(new RunResult(2, RunResult.TenthsOf(f.Seconds), f.Coins, f.Spared, f.Accuracy), best);
        // A first win has nothing to beat: no "NEW BEST" tags.
        for (int i = 0; i < ResultFigures.FigureCount; i++) Assert.False(run.Host.Get("panal_compleate").FindChild("card")!.FindChild("new best " + i)!.ActiveSelf);
    }

    [Fact]
    public void A_better_run_keeps_the_figures_it_beat_tags_them_and_leaves_the_others()
    {
        using var run = new Run();
        // The first win: slow and wasteful.
        run.Seconds(20);
        run.Hunt();
        run.Miss(360);
        run.Hunt();
        run.Seconds(5);
        var first = LevelBests.Read(run.Host.Store, 1);
        Assert.Equal(2, first.Stars);

        // The second: quicker and on target all the way.
        using var again = new Run(run.Host);
        again.Hunt();
        again.Hunt();
        again.Seconds(3.1 + 2);
        var best = LevelBests.Read(run.Host.Store, 1);
        var f = again.Figures;
        Assert.Equal(3, best.Stars);
        Assert.Equal(RunResult.TenthsOf(f.Seconds), best.Tenths);
        Assert.True(best.Tenths < first.Tenths && best.Accuracy > first.Accuracy);
        var record = run.Host.Behaviour<LevelRecord>();
        // The mask keeps only stars, time and accuracy; coins and spared cars may or may not
        // improve here and are not judged.
        Assert.Equal(NewBest.Stars | NewBest.Time | NewBest.Accuracy, record.Better & (NewBest.Stars | NewBest.Time | NewBest.Accuracy));

        var panel = again.Panel("panal_compleate");
        Assert.True(panel.Better(ResultFigures.TimeFigure) && panel.Better(ResultFigures.AccuracyFigure));
        var card = run.Host.Get("panal_compleate").FindChild("card")!;
        Assert.True(card.FindChild("new best " + ResultFigures.TimeFigure)!.ActiveSelf);
        Assert.True(card.FindChild("new best " + ResultFigures.AccuracyFigure)!.ActiveSelf);
        // The detail line shows the time that was beaten, not the new one, so it is compared with
        // the first run's tenths.
        Assert.Equal("best " + RunText.Time(first.Tenths), panel.details[ResultFigures.TimeFigure]!.Text);

        // A third, worse run changes no best.
        using var worse = new Run(run.Host);
        worse.Seconds(40);
        worse.Hunt();
        worse.Miss(600);
        worse.Hunt();
        worse.Seconds(3.1 + 2);
        // Each figure is kept on its own, so a run worse in time and accuracy can still raise
        // coins or spared cars; the expected record takes the larger of each and is otherwise
        // unchanged.
        Assert.Equal(best with { Coins = Math.Max(best.Coins, worse.Figures.Coins), Spared = Math.Max(best.Spared, worse.Figures.Spared) }, LevelBests.Read(run.Host.Store, 1));
        Assert.Equal(NewBest.None, run.Host.Behaviour<LevelRecord>().Better & ~(NewBest.Coins | NewBest.Spared));
    }

    [Fact]
    public void A_lost_run_keeps_no_best_and_its_panel_shows_the_figures_without_stars()
    {
        using var run = new Run();
        run.Hunt();
        // One kill is in when the run is lost, so there are figures to show, but nothing may be
        // stored as a best.
        run.Host.Behaviour<Gamemanager>().gameover();
        run.Seconds(2.1);
        Assert.True(LevelBests.Read(run.Host.Store, 1).IsEmpty);
        var panel = run.Panel("Panal_levelfaild");
        // Accuracy is kept as a number out of 100 while the formatter takes a fraction, so 85 is
        // passed as 0.85.
        Assert.Equal(NumberText.Percent(run.Figures.Accuracy / 100f), panel.values[ResultFigures.AccuracyFigure]!.Text);
        // The failed panel has no star objects at all, so the lookup gives null rather than a dark
        // star.
        Assert.Null(run.Host.Get("Panal_levelfaild").FindChild("card")!.FindChild("star 0"));
    }

    /// <summary>A progress file from before stars were kept: its keys, as the game wrote them then.</summary>
    private const string OldFile = "armored-run progress 1\ngame_sount=1\nlevel=2\nnextLevel=0\nRemoveAds=0\ntotalScore=340\ntruck1=1\ntruckSelected=2\nun_lock=3\nend\n";

    [Fact]
    public void An_old_progress_file_loads_shows_the_guide_once_keeps_its_values_and_gains_the_stars_of_a_won_level()
    {
        string folder = TempFolder.Create();
        File.WriteAllText(Path.Combine(folder, "progress.txt"), OldFile);
        using (var host = new HeadlessHost(GameScenes.Register, folder))
        {
            var stars = Map(host);
            // Levels 1 and 2 were won before stars were kept: three stars still to win; 3 is open, not won.
            Assert.Equal([0, 0, -1, -1], new[] { stars.Lit(1), stars.Lit(2), stars.Lit(3), stars.Lit(4) });

            using var run = new Run(host);
            Assert.True(host.Find("guide card") != null, "the old file has never shown the guide");
            run.Hunt();
            run.Hunt();
            run.Seconds(5);
            // Writes the store to the file before this host closes, because the second host reads
            // its values from the same folder.
            host.Store.FlushNow();
        }

        using (var host = new HeadlessHost(GameScenes.Register, folder))
        {
            // The old file held no best for level 1, so the run's coins became its best coins, and
            // the total must have grown from 340 by that same amount.
            Assert.Equal(340 + host.Store.Read(ProgressKeys.BestCoins(1)), host.Store.Read(ProgressKeys.Coins));
            Assert.Equal(3, host.Store.Read(ProgressKeys.Unlocked));
            Assert.Equal(1, host.Store.Read("truck1"));
            var best = LevelBests.Read(host.Store, 1);
            Assert.False(best.IsEmpty);
            Assert.Equal(3, best.Stars);
            Assert.Equal([3, 0, -1], new[] { Map(host).Lit(1), Map(host).Lit(2), Map(host).Lit(3) });
        }
    }

    /// <summary>The main menu's level map, opened as a player opens it.</summary>
    private static LevelStars Map(HeadlessHost host)
    {
        host.Load(SceneNames.Menu);
        host.Step();
        host.Click("play");
        host.Step();
        return host.Behaviour<LevelStars>();
    }
}
