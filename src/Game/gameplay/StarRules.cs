namespace ArmoredRun.Game.gameplay;

/// <summary>
/// The star goals of every level, from what the level asks in the rules: the time grows with the
/// enemy cars to hunt (an enemy comes 8 s after the last and is caught and shot in about as long
/// again by a driver who keeps up the pace), the civilian cars that may go with the traffic the
/// longer levels bring, and the aim stays the same. The rules' own numbers stay as they are.
/// </summary>
public static class StarRules
{
    public const int MaxStars = 3;

    /// <summary>Seconds of every level's par, then seconds more for each enemy car; pars are whole multiples of <see cref="ParStep"/>.</summary>
    public const int ParBase = 30;
    public const int ParPerEnemy = 22;
    public const int ParStep = 5;

    /// <summary>One civilian car more may go for every this many enemy cars a level asks for.</summary>
    public const int EnemiesPerSparedCar = 10;

    public const int AccuracyGoal = 50;

    public static StarGoals Of(GameRules rules, int level)
    {
        int enemies = rules.IsLevel(level) ? rules.Level(level).Enemies : 0;
        int par = (ParBase + ParPerEnemy * enemies + ParStep - 1) / ParStep * ParStep;
        return new StarGoals(par, enemies / EnemiesPerSparedCar, AccuracyGoal);
    }
}
