using ArmoredRun.Game;
using ArmoredRun.Bench;
using ArmoredRun.Bench.GameDraw;
using ArmoredRun.Tools.GameplayShots;

// The desktop program on a gameplay run that drives itself (steering choice made, a steady 150 through traffic and mines),
// for measuring how it draws: "gameplay" is the level as it stands, "busy" adds a busy road
// (BusyRoad), "combat" is the fight the headless bench's combat mode measures (CombatRoad: the
// game's own cars, enemy car, helicopter, rounds, fires, explosions, coins and mines).
// Every other option is the desktop program's, e.g. --uncapped --stats --frames 1200.
if (args.Length == 0 || args[0] is not ("gameplay" or "busy" or "combat"))
{
    Console.Error.WriteLine("usage: GameDraw gameplay|busy|combat [desktop options]");
    return 2;
}
string mode = args[0];
var rest = args[1..];
if (Array.IndexOf(rest, "--scene") < 0) rest = [.. rest, "--scene", SceneNames.Gameplay];
return ArmoredRun.Desktop.Program.Run(rest, world => world.Scenes.Extend(SceneNames.Gameplay, w =>
{
    if (mode == "combat")
    {
        CombatRoad.Add(w);
        return;
    }
    GamePlayShot.Add(w, "tilt");
    SteadyDrive.Add(w);
    if (mode == "busy") BusyRoad.Add(w);
}));
