using ArmoredRun.Engine.Core;
using ArmoredRun.Game;
using ArmoredRun.Game.content;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Leans the phone like a player who keeps off the mines and the cars: toward the lane with
/// the most clear road ahead, and from side to side into the barriers while the road is clear.
/// </summary>
internal sealed class Autopilot(GameplayHost game)
{
    private const float Lookahead = 150;
    private const float SafeAhead = 70;
    private const float CrossingRoom = 40;
    private static readonly string[] Obstacles = [Tags.Bomb, Tags.Traffic];
    private readonly List<SceneObject> found = new();
    private readonly float[] clear = new float[3];

    public float Tilt(int frame)
    {
        var truck = game.Truck;
        float x = truck.playerBody!.Transform.Position.X, z = truck.Transform.Position.Z;
        for (int lane = 0; lane < clear.Length; lane++) clear[lane] = Lookahead;
        foreach (var tag in Obstacles)
        {
            game.World.FindAllWithTag(tag, found);
            foreach (var o in found)
            {
                var p = o.Transform.Position;
                float ahead = p.Z - z;
                if (ahead < -12 || ahead > Lookahead) continue;
                int lane = Math.Clamp((int)MathF.Round(p.X / RoadKit.LaneWidth) + 1, 0, 2);
                // Cars drive on at 0.7 of the truck's speed, so one is reached as late as a mine three times as far.
                clear[lane] = MathF.Min(clear[lane], tag == Tags.Traffic ? ahead / 0.3f : ahead);
            }
        }
        if (clear[0] >= Lookahead && clear[1] >= Lookahead && clear[2] >= Lookahead) return MathF.Sin(frame / 50f);
        // Across the middle lane only while its mine or car is still far enough ahead to pass before it.
        int here = Math.Clamp((int)MathF.Round(x / RoadKit.LaneWidth) + 1, 0, 2), best = here;
        if (clear[here] < SafeAhead)
            for (int lane = 0; lane < clear.Length; lane++)
                if (clear[lane] > clear[best] && (Math.Abs(lane - here) < 2 || clear[1] > CrossingRoom)) best = lane;
        return Math.Clamp(((best - 1) * RoadKit.LaneWidth - x) / 2, -1, 1);
    }
}
