/*
 * Checks that each level is built from its own row of GameRules, announces what it brings and can
 * be driven. Some tests only read the table or LevelNews.Of; others start a GameplayHost for one
 * level and step it, so their assertions depend on the order of steering choice, driving and
 * pausing. The enemy test destroys cars on an EnemyRoad and tops up the kills through the same
 * manager that decides the win. The lane test steps a ScriptedDriver and then a RowWatch each
 * frame, and reads what the watch gathered after the drive.
 */
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.content.pickups;
using ArmoredRun.Game.content.traffic;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.scenes.tuning;
using ArmoredRun.Game.ui;
using ArmoredRun.Tests.Game.Combat;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Levels differ by what the rules table gives them (the road's theme and scenery, the enemy and
/// civilian models, how often enemies lay mines) while every level keeps the game's numbers, stays
/// fair to drive, and tells the player what it brings.
/// </summary>
public class LevelVarietyTests
{
    public static TheoryData<int> EveryLevel() => [.. Enumerable.Range(1, GameRules.Standard.LevelCount)];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Each_level_drives_the_road_meets_the_enemies_and_the_traffic_its_rules_name(int level)
    {
        var rules = GameRules.Standard.Level(level);
        using var game = new GameplayHost(level, unlocked: level);

        Assert.Equal(RoadKit.Look(rules.Theme, rules.Scenery).Sky, game.World.Look.Sky);
        Assert.NotNull(game.World.FindWithTag(RoadKit.MarkerTag(rules.Theme)));
        // Compared as sequences, so the truck's templates must follow the order of the rules' list
        // as well as its content.
        Assert.Equal(rules.EnemyCars.Select(m => "enemy " + EnemyModels.Name((int)m)), game.Truck.EnemyCar.Select(t => t!.Name));
        // A model contributes one template per paint, so the expected length is the sum of the
        // paint counts, not the number of models.
        Assert.Equal(rules.Traffic.Sum(m => CivilianCars.PaintCount((int)m)), game.Truck.trafic.Length);
        // The space after the model's name makes it match as a whole word, so a longer name that
        // merely starts the same does not pass.
        Assert.All(game.Truck.trafic, t => Assert.Contains(rules.Traffic, m => t!.Name.StartsWith(CivilianCars.Name((int)m) + " ")));
        foreach (var template in game.Truck.EnemyCar)
        {
            var enemy = template!.Get<EnemyCar>()!;
            // The mine template doubles as the switch: it must be set exactly when the rules let
            // this level's enemies lay mines.
            Assert.Equal(rules.EnemyMines, enemy.bomb != null);
            if (rules.EnemyMines) Assert.Equal(rules.MineDelay, enemy.bombDelay);
        }
    }

    [Fact]
    public void Levels_5_10_and_15_each_bring_something_no_level_before_had_and_the_last_has_it_all()
    {
        var rules = GameRules.Standard;
        var five = rules.Level(5);
        Assert.Contains(EnemyModel.Warthog, five.EnemyCars);
        Assert.DoesNotContain(EnemyModel.Warthog, rules.Level(4).EnemyCars);
        Assert.Contains(CivilianModel.Lorry, five.Traffic);
        Assert.DoesNotContain(CivilianModel.Lorry, rules.Level(4).Traffic);

        var ten = rules.Level(10);
        Assert.Equal(RoadTheme.Night, ten.Theme);
        for (int level = 1; level < 10; level++)
        {
            var earlier = rules.Level(level);
            // Theme and scenery are compared as a pair, so an earlier level may share one of them
            // with level 10 but not both.
            Assert.False(earlier.Theme == ten.Theme && earlier.Scenery == ten.Scenery, "level " + level + " drove level 10's road");
            // A longer delay means fewer mines. The comparison is strict and covers the levels
            // whose enemies lay none, so their MineDelay must stay above level 10's too.
            Assert.True(earlier.MineDelay > ten.MineDelay, "level " + level + " lays mines as often");
        }

        var last = rules.Level(15);
        for (int level = 1; level < 15; level++) Assert.NotEqual(last.Scenery, rules.Level(level).Scenery);
        // Sorting makes the table's order irrelevant, yet the sequences must still match in
        // length, so each model has to be listed exactly once.
        Assert.Equal(Enum.GetValues<EnemyModel>(), last.EnemyCars.Order());
        Assert.Equal(Enum.GetValues<CivilianModel>(), last.Traffic.Order());
        Assert.True(last.EnemyMines);
        for (int level = 1; level < 15; level++)
        {
            Assert.True(rules.Level(level).Bombs < last.Bombs);
            Assert.True(rules.Level(level).Pickups < last.Pickups);
        }
    }

    /// <summary>The content's model order is the order the rules' model names stand for.</summary>
    [Fact]
    public void The_rules_model_names_are_the_models_the_content_builds()
    {
        // The rules' enum value is cast to an int and used as the content's model index, so
        // reordering either side alone would put the wrong car on the road. Enemy names match the
        // enum's spelling, civilian names its lower-case form.
        foreach (var model in Enum.GetValues<EnemyModel>()) Assert.Equal(model.ToString(), EnemyModels.Name((int)model));
        foreach (var model in Enum.GetValues<CivilianModel>()) Assert.Equal(model.ToString().ToLowerInvariant(), CivilianCars.Name((int)model));
        // The loops above only visit models the enum knows; equal counts also catch a model added
        // to the content alone.
        Assert.Equal(EnemyModels.Count, Enum.GetValues<EnemyModel>().Length);
        Assert.Equal(CivilianCars.ModelCount, Enum.GetValues<CivilianModel>().Length);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "Mines on the road · Rocket pickups")]
    [InlineData(3, "Enemy cars far ahead lay mines · More mines on the road")]
    [InlineData(4, "Night city · Vans in traffic")]
    [InlineData(5, "Gun trucks join the enemy · Lorries in traffic")]
    [InlineData(6, "Buses in traffic · More mines on the road")]
    [InlineData(7, "More rocket pickups")]
    [InlineData(8, "Neon highway · More mines on the road")]
    [InlineData(9, "More mines on the road")]
    [InlineData(10, "Green fields by night · Enemy mines twice as often")]
    [InlineData(11, "Sunny beach by night · More mines on the road")]
    [InlineData(12, "Desert dunes by night · More mines on the road")]
    [InlineData(13, "Armoured cars join the enemy · More mines on the road")]
    [InlineData(14, "Autumn forest by night · More mines on the road")]
    [InlineData(15, "Moonlit hills · More rocket pickups")]
    public void Each_level_says_what_it_brings_in_a_short_line(int level, string? news)
    {
        // Null stands for no news, as on level 1, which has no level before it to differ from.
        Assert.Equal(news, LevelNews.Of(GameRules.Standard, level));
    }

    [Fact]
    public void The_news_follows_the_table_a_world_plays_by()
    {
        var standard = GameRules.Standard;
        // A three-level table in which only level 2 differs: it swaps in one enemy model and adds
        // three civilian ones, and level 3 goes back to level 1's row.
        var levels = Enumerable.Range(1, 3).Select(k => k == 2
            ? standard.Level(1) with { EnemyCars = [EnemyModel.Juggernaut], Traffic = [.. standard.Level(1).Traffic, CivilianModel.Van, CivilianModel.Bus, CivilianModel.Lorry] }
            : standard.Level(1));
        var rules = new GameRules(levels, Enumerable.Range(1, standard.TruckCount).Select(standard.Truck), 9, 100);

        // Several new models of one kind are joined into a single phrase instead of making one
        // entry each.
        Assert.Equal("Armoured cars join the enemy · Vans, buses and lorries in traffic", LevelNews.Of(rules, 2));
        // Level 3 only loses what level 2 had, and what is taken away is not news.
        Assert.Null(LevelNews.Of(rules, 3));
        // Level 4 lies past the end of this table and must give null, not throw.
        Assert.Null(LevelNews.Of(rules, 4));
    }

    [Fact]
    public void The_news_card_stays_through_the_steering_choice_and_the_first_seconds_of_driving_then_goes()
    {
        using var game = new GameplayHost(5, unlocked: 5, guideSeen: true);
        Assert.True(game.Shown("level news"));
        Assert.Equal("NEW ON LEVEL 5", Text(game, "level news", "caption"));
        Assert.Equal(LevelNews.Of(GameRules.Standard, 5), Text(game, "level news", "news"));

        // The card's time must not run before steering is chosen, so this wait is meant to leave
        // it untouched.
        game.Seconds(10);
        Assert.True(game.Shown("level news"), "waits for the steering choice");
        game.WithButtons();
        // Stops 0.2 s short of the driving time, to catch a card that leaves early.
        game.Seconds(LevelNewsCard.DrivingSeconds - 0.2);
        Assert.True(game.Shown("level news"));
        game.Manager.pause();
        game.Frames(1);
        Assert.False(game.Shown("level news"), "hidden with the driving HUD under the pause panel");
        game.Manager.Resume();
        // Covers the 0.2 s of driving time still left and the whole fade, with about 0.1 s to
        // spare.
        game.Seconds(LevelNewsCard.FadeSeconds + 0.3);
        Assert.False(game.Shown("level news"));
        // Looks once more later, so that a card coming back after its fade would be caught.
        game.Seconds(5);
        Assert.False(game.Shown("level news"));
    }

    [Fact]
    public void On_a_first_run_the_news_card_keeps_out_of_the_guides_way_and_shows_once_it_is_done()
    {
        // Without guideSeen the first-run guide plays, which is what the card has to give way to.
        using var game = new GameplayHost(5, unlocked: 5);
        var guide = game.Host.Behaviour<FirstRunGuide>();
        var card = game.Host.Get("level news").Get<UiImage>()!;
        // Read before the guide starts, as the value the card must return to afterwards.
        byte shownAlpha = card.Color.A;
        Assert.True(shownAlpha > 0, "shown over the steering choice");
        game.WithButtons();
        game.Seconds(1);
        Assert.True(guide.Showing >= 0);
        // The card gives way by its alpha, so the test reads the colour here instead of asking
        // whether the object is shown.
        Assert.Equal(0, card.Color.A);
        // With the second already driven, this outlasts the guide's cards at CardSeconds each.
        game.Seconds(guide.CardCount * FirstRunGuide.CardSeconds);
        Assert.False(guide.Running);
        game.Frames(2);
        Assert.Equal(shownAlpha, card.Color.A);
        game.Seconds(LevelNewsCard.DrivingSeconds + LevelNewsCard.FadeSeconds + 0.3);
        Assert.False(game.Shown("level news"));
    }

    [Fact]
    public void The_first_level_brings_no_news_card()
    {
        using var game = new GameplayHost(1);
        Assert.Null(game.Host.Find("level news"));
    }

    private static string Text(GameplayHost game, string card, string label) => game.Host.Get(card).FindChild(label)!.Get<UiText>()!.Text;

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_keeps_its_kills_to_win_and_every_enemy_on_it_takes_21_bullets_or_3_rockets(int level)
    {
        using var road = new EnemyRoad(level);
        Assert.Equal((2 * level).ToString(), road.Game.Manager.enemyText!.Text);
        for (int model = 0; model < road.Templates.Length; model++)
        {
            var shot = road.Place(100, EnemyCar.NoPursuit, model: model);
            road.Game.Frames(1);
            // Twenty hits and then one more pin the threshold from both sides; the rockets below
            // do the same with two and one.
            road.Hit(shot, "bullet", 20);
            Assert.False(shot.Destroyed, road.Templates[model]!.Name + " after 20 bullets");
            road.Hit(shot, "bullet", 1);
            Assert.True(shot.Destroyed);

            var rocketed = road.Place(100, EnemyCar.NoPursuit, model: model);
            road.Game.Frames(1);
            road.Hit(rocketed, "rocket", 2);
            Assert.False(rocketed.Destroyed, road.Templates[model]!.Name + " after 2 rockets");
            road.Hit(rocketed, "rocket", 1);
            Assert.True(rocketed.Destroyed);
            // Lets the rocket's delayed kill run its course before the next car is placed or the
            // win is checked.
            road.Game.Seconds(EnemyCar.RocketKillDelay + 0.1);
        }
        // Winning the level unlocks the next at once, with or without the celebration.
        bool Won() => road.Game.Host.Store.Read(ProgressKeys.Unlocked) == level + 1;
        var manager = road.Game.Manager;
        // Each model lost two cars above, one to bullets and one to rockets.
        int killed = 2 * road.Templates.Length;
        // Tops the count up to one short of the target. With three models on level 5, six are
        // dead, k runs over 6, 7 and 8 to make nine, and the call further down is the tenth.
        for (int k = killed; k < 2 * level - 1; k++) manager.enemyDestroied();
        // On a low level the cars shot above can already reach the target: level 1 needs two
        // kills, which a single model supplies. The test then ends here, as there is no last kill
        // left to try.
        Assert.Equal(killed >= 2 * level, Won());
        if (killed >= 2 * level) return;
        manager.enemyDestroied();
        Assert.True(Won());
    }

    /// <summary>
    /// A keyboard player who hangs back at first, so that the enemy car runs far ahead and lays
    /// its mines, then keeps to a lane at full cruise: every row of mines laid on the road (by its
    /// segments or by the enemy) and every row of civilian cars spawned must leave one of the three
    /// lanes free, and the run must not be lost.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(15)]
    public void A_lane_keeper_finds_a_lane_free_in_every_row_the_level_lays_and_is_never_cornered(int level)
    {
        var rules = GameRules.Standard.Level(level);
        // The seed follows the level, so a failing level can be driven again with the same seed.
        using var game = new GameplayHost(level, truck: 2, unlocked: level, seed: level);
        var driver = new ScriptedDriver(game) { Cruise = HangingBack }.Start();
        var watch = new RowWatch(game.World);

        for (int frame = 0; frame < DrivenSeconds * 60 && !game.Truck.gameover && !game.Truck.gamecompleat; frame++)
        {
            // At frame 1800 the driver stops hanging back and takes up full cruise for the rest of
            // the drive.
            if (frame == HangBackSeconds * 60) driver.Cruise = 140;
            driver.Step();
            // Looks after every step, since a mine or car that came and went between two looks
            // would never be judged.
            watch.Look();
        }

        Assert.Empty(watch.Closed);
        Assert.False(game.Truck.gameover, "lost after " + driver.Frames / 60 + " s: crashes " + game.Host.Log.CountOf("SALAM LA")
            + ", mines " + game.Host.Log.CountOf("mar dia ha aag") + ", civilians " + game.Manager.CiviliansDestroyed);
        // These minimums keep the test from passing on an empty road, where no row could be
        // closed.
        Assert.True(watch.CarRows > 20, "only " + watch.CarRows + " cars spawned");
        if (rules.Bombs > 0) Assert.True(watch.MineRows > 10, "only " + watch.MineRows + " rows of mines");
        if (rules.EnemyMines) Assert.True(watch.Dropped > 0, "no enemy car laid a mine");
    }

    private const float HangingBack = 35;
    private const int HangBackSeconds = 30;
    private const int DrivenSeconds = 100;

    /// <summary>Looks at every mine and civilian car as it appears, and the row it joins.</summary>
    private sealed class RowWatch(World world)
    {
        /// <summary>A mine or car shuts a lane when its centre is nearer the lane's than half its width and half the truck's.</summary>
        private static readonly float MineShuts = RoadMine.TriggerSize.X / 2 + TruckTuning.ColliderSize.X / 2;

        /// <summary>
        /// Takes the bus's width for every civilian car, whatever its model.
        /// </summary>
        private static readonly float CarShuts = CivilianCars.Size((int)CivilianModel.Bus).X / 2 + TruckTuning.ColliderSize.X / 2;

        /// <summary>Mines this near along the road are one row (steering from one gap to the next takes longer); cars this near touch the truck together.</summary>
        private const float MineRow = EnemyCar.RowReach;

        private const float CarRow = 12;

        private HashSet<SceneObject> mines = new(), cars = new();
        /// <summary>
        /// Shared by both calls in Look and read by LeavesALane, so it must hold the objects of the
        /// tag being judged.
        /// </summary>
        private readonly List<SceneObject> found = new();

        public int MineRows { get; private set; }
        public int CarRows { get; private set; }
        public int Dropped { get; private set; }
        public List<string> Closed { get; } = new();

        public void Look()
        {
            mines = Appeared(Tags.Bomb, mines, MineRow, MineShuts, o =>
            {
                // Goes up once for each mine that appears, so several mines in one row count
                // separately.
                MineRows++;
                // A mine without a parent counts as laid by an enemy car, as opposed to one that
                // belongs to a road segment.
                if (o.Parent == null) Dropped++;
            });
            cars = Appeared(Tags.Traffic, cars, CarRow, CarShuts, _ => CarRows++);
        }

        private HashSet<SceneObject> Appeared(string tag, HashSet<SceneObject> before, float row, float shuts, Action<SceneObject> count)
        {
            world.FindAllWithTag(tag, found);
            var now = new HashSet<SceneObject>(found);
            foreach (var o in found)
            {
                // Only newcomers are judged, but against everything present, so a row that fills
                // over several frames is judged again at each arrival.
                if (before.Contains(o)) continue;
                count(o);
                if (!LeavesALane(o, row, shuts)) Closed.Add(tag + " at x " + o.Transform.Position.X + ", z " + o.Transform.Position.Z + " closes its row");
            }
            // Becomes the next look's "before", so objects that have left the scene drop out of
            // it.
            return now;
        }

        private bool LeavesALane(SceneObject o, float row, float shuts)
        {
            float z = o.Transform.Position.Z;
            for (int lane = -1; lane <= 1; lane++)
            {
                float x = lane * RoadKit.LaneWidth;
                // A lane is free when each object is either outside the row or far enough to the
                // side. The object itself is in the list at distance 0, so it shuts its own lane.
                // For cars, one 11 further on still counts and one 12 further on does not.
                if (found.TrueForAll(other => MathF.Abs(other.Transform.Position.Z - z) >= row || MathF.Abs(other.Transform.Position.X - x) >= shuts)) return true;
            }
            return false;
        }
    }
}
