using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Tests.Game.Combat;

/// <summary>How the rotor sounds from the truck: as loud as the helicopter is near, and sweeping in pitch as it passes.</summary>
public class RotorSoundTests
{
    private static SceneObject Heli(EnemyRoad road) => road.Game.Host.Get("helicopter");

    private static SoundSource Rotor(EnemyRoad road) => Heli(road).Get<SoundSource>()!;

    /// <summary>Holds the helicopter at a distance from the truck for a few frames (the truck stands still) and reads the rotor's volume.</summary>
    private static float VolumeAt(EnemyRoad road, float distance)
    {
        for (int i = 0; i < 3; i++)
        {
            Heli(road).Transform.Position = new Vector3(0, 0, road.TruckZ + distance);
            road.Game.Frames(1);
        }
        return Rotor(road).Volume;
    }

    [Fact]
    public void The_rotor_is_full_overhead_and_halves_each_time_the_distance_doubles_down_to_a_murmur()
    {
        using var road = new EnemyRoad();
        road.Place(300, 60);
        road.Game.Frames(1);
        Assert.Equal(1, VolumeAt(road, 12), 3);
        Assert.Equal(1, VolumeAt(road, 30), 3);
        float at60 = VolumeAt(road, 60), at120 = VolumeAt(road, 120), at240 = VolumeAt(road, 240);
        Assert.Equal(0.5f, at60, 2);
        Assert.Equal(at60 / 2, at120, 2);
        Assert.Equal(at120 / 2, at240, 2);
        Assert.InRange(VolumeAt(road, 2000), 0.03f, 0.08f);
    }

    [Fact]
    public void Passing_over_the_truck_the_rotor_rises_in_pitch_coming_and_sags_going()
    {
        using var road = new EnemyRoad();
        road.Place(300, 60);
        road.Game.Frames(1);
        var rotor = Rotor(road);
        float coming = 0, going = 0;
        // The helicopter sweeps from 150 behind the truck to 150 ahead at 300 a second.
        for (float z = -150; z <= 150; z += 5)
        {
            Heli(road).Transform.Position = new Vector3(0, 12, road.TruckZ + z);
            road.Game.Frames(1);
            if (z == -100) coming = rotor.Pitch;
            if (z == 100) going = rotor.Pitch;
        }
        Assert.True(coming > 1.05f, "coming " + coming);
        Assert.True(going < 0.95f, "going " + going);
        // Held at one distance it plays at its own pitch.
        VolumeAt(road, 150);
        Assert.Equal(1, rotor.Pitch, 3);
    }
}
