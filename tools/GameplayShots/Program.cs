using ArmoredRun.Game;
using ArmoredRun.Tools.GameplayShots;

// The desktop program with the screenshot aid in the gameplay scene: the moment (and any comfort
// or cue settings to show) come from the environment, everything else from the usual command line.
string? moment = Environment.GetEnvironmentVariable(GamePlayShot.Variable);
if (moment == null || Array.IndexOf(GamePlayShot.Moments, moment) < 0)
{
    Console.Error.WriteLine("GameplayShots: set " + GamePlayShot.Variable + " to one of " + string.Join(", ", GamePlayShot.Moments)
        + (moment == null ? "" : ", not \"" + moment + "\""));
    return 2;
}
string settings = Environment.GetEnvironmentVariable(ShotSettings.Variable) ?? "";
if (ShotSettings.Unknown(settings) is { } unknown)
{
    Console.Error.WriteLine("GameplayShots: " + ShotSettings.Variable + " takes a comma list of " + string.Join(", ", ShotSettings.Names) + ", not \"" + unknown + "\"");
    return 2;
}
return ArmoredRun.Desktop.Program.Run(args, world =>
{
    ShotSettings.Apply(world, settings);
    world.Scenes.Extend(SceneNames.Gameplay, w => GamePlayShot.Add(w, moment));
});
