using ArmoredRun.Bench.GameDraw;
using ArmoredRun.Game;
using ArmoredRun.Tools.GameplayShots;

// The desktop program on a gameplay run that drives itself (steering choice made, a steady 150 through traffic and mines),
// for measuring how it draws: "gameplay" is the level as it stands, "busy" adds a busy road
// (BusyRoad). Every other option is the desktop program's, e.g. --uncapped --stats --frames 1200.
if (args.Length == 0 || args[0] is not ("gameplay" or "busy"))
{
    Console.Error.WriteLine("usage: GameDraw gameplay|busy [desktop options]");
    return 2;
}
bool busy = args[0] == "busy";
var rest = args[1..];
if (Array.IndexOf(rest, "--scene") < 0) rest = [.. rest, "--scene", SceneNames.Gameplay];
return ArmoredRun.Desktop.Program.Run(rest, world => world.Scenes.Extend(SceneNames.Gameplay, w =>
{
    GamePlayShot.Add(w, "tilt");
    SteadyDrive.Add(w);
    if (busy) BusyRoad.Add(w);
}));
