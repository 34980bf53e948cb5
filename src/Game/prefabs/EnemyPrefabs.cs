using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.enemies;
using ArmoredRun.Game.content.trucks;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.prefabs;

/// <summary>The enemy car models of <see cref="EnemyModels"/> with their light bars blinking, their wheels turning and their shape cue.</summary>
public static class EnemyPrefabs
{
    public static SceneObject Car(World world, int index)
    {
        var car = EnemyModels.BuildCar(world, index);
        BlinkBeacons(car);
        wheelRoutation.AddToWheels(car, TruckParts.AxleName);
        CuePrefabs.Mark(car, CueMarks.Kind.Enemy);
        return car;
    }

    /// <summary>Each blue lamp takes turns with the red one built after it, on the part that carries both.</summary>
    private static void BlinkBeacons(SceneObject part)
    {
        SceneObject? blue = null;
        foreach (var child in part.Children)
        {
            if (child.Name == EnemyParts.BlueLampName) blue = child;
            else if (child.Name == EnemyParts.RedLampName && blue != null)
            {
                var blink = part.Add<lighttogal>();
                blink.blulight = blue;
                blink.redight = child;
                blue = null;
            }
        }
        foreach (var child in part.Children) BlinkBeacons(child);
    }
}
