using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The guide's cards, in the order a run meets their rules: steering, gas and brake, the gun and
/// the level's goal, the crash speed, the civilian cars and the mines. The keys come from the
/// controls table and the numbers from the rules, so neither can disagree with the game.
/// </summary>
public static class GuideCards
{
    public static GuideCard[] For(World world, int level)
    {
        var table = ControlsTable.Of(world);
        var rules = GameRules.Of(world);
        string steer = table.KeyPairs(GameActions.SteerLeft, GameActions.SteerRight);
        string gas = table.KeyList(GameActions.Gas);
        string brake = table.KeyList(GameActions.Brake);
        string fire = table.KeyList(GameActions.Fire);
        int enemies = rules.IsLevel(level) ? rules.Level(level).Enemies : rules.Level(1).Enemies;
        string crash = NumberText.Of((int)playerControler.CrashSpeed);
        var cards = new List<GuideCard>
        {
            new(Icon.Steering, "Steer",
                steer.Length > 0 ? "Steer with " + steer + "." : "Steer with the on-screen buttons.",
                "Keep to a lane clear of traffic."),
            new(Icon.ArrowUp, "Gas and brake",
                gas.Length > 0 && brake.Length > 0 ? "Hold " + gas + " for gas, " + brake + " to brake." : "Hold the pedals for gas and brake.",
                "Off the gas, the truck slows down fast."),
            new(Icon.Bullet, "Fire",
                fire.Length > 0 ? "Hold " + fire + " to fire at the enemy car." : "Hold FIRE to shoot the enemy car.",
                "Destroy " + NumberText.Of(enemies) + " of them to win the level."),
            new(Icon.Warning, "Mind your speed",
                "Touch traffic above " + crash + " and you crash.",
                "Slower is safe. Watch the speed card."),
            new(Icon.Car, "Spare the civilians",
                "Civilian cars are not your enemy.",
                "Destroy " + NumberText.Of(rules.CiviliansAllowed + 1) + " and the run is lost."),
        };
        int mines = FirstLevelWithMines(rules);
        if (mines > 0)
            cards.Add(new(Icon.Mine, "Mines",
                "From level " + NumberText.Of(mines) + ", mines lie on the road.",
                "Steer round them: a mine ends the run."));
        return cards.ToArray();
    }

    /// <summary>The first level whose road carries bombs, or 0 when none does.</summary>
    public static int FirstLevelWithMines(GameRules rules)
    {
        for (int level = 1; level <= rules.LevelCount; level++)
            if (rules.Level(level).Bombs > 0) return level;
        return 0;
    }
}
