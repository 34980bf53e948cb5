using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.prefabs;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Puts one thing of a kind ("car", "coin", "mine", "pickup", else an enemy that keeps still) on the road
/// a given way ahead of the truck. Made before the road is cleared, while the spawner still holds its car templates.
/// </summary>
internal sealed class RoadPlacer(GameplayHost game)
{
    private readonly SceneObject car = game.Truck.trafic[0]!;
    private readonly SceneObject coin = game.Truck.coin[0]!;
    private readonly SceneObject enemy = game.Truck.EnemyCar[0]!;

    public SceneObject Place(string kind, float lead, float x)
    {
        var world = game.World;
        var at = new Vector3(x, 0, game.Truck.Transform.Position.Z + lead);
        switch (kind)
        {
            case "car": return world.Clone(car, at);
            case "coin": return world.Clone(coin, at + new Vector3(0, 0.5f, 0));
            case "mine": return PickupPrefabs.Mine(world, null, at);
            case "pickup": return PickupPrefabs.RocketPickup(world, null, at);
            default:
                var still = world.Clone(enemy, at);
                still.Get<EnemyCar>()!.traficSpeed = EnemyCar.NoPursuit;
                return still;
        }
    }
}
