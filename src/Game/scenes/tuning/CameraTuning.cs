using System.Numerics;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.scenes.tuning;

/// <summary>Where the gameplay cameras sit on the truck.</summary>
public static class CameraTuning
{
    /// <summary>The chase rig sits above and behind the truck; the camera slides along its view axis inside it.</summary>
    public static readonly Vector3 ChaseRig = new(0, 5.5f, -5);
    public const float ChaseStartZ = -10;
    public const float ChasePitch = 10;

    /// <summary>The cockpit view looks out just ahead of every truck's windscreen.</summary>
    public static readonly Vector3 EyePosition = new(0, 2.5f, 3.1f);
    public const float EyePitch = 4;

    /// <summary>The cockpit view's near plane, closer than the cabin's nearest part.</summary>
    public const float EyeNear = 0.05f;

    /// <summary>
    /// The map looks straight down on the road from <see cref="MapBehind"/> behind the truck to
    /// <see cref="MapAhead"/> ahead (a second at the top speed of 200), <see cref="MapAcross"/>
    /// wide, centred on the truck's line, so the road stays whole in any lane.
    /// </summary>
    public const float MapBehind = 20, MapAhead = 200, MapAcross = 30;

    /// <summary>The map's camera hangs this high over the road; only the map's symbols are drawn, so nothing in the world stands between.</summary>
    public const float MapHeight = 40;

    /// <summary>Pool sizes of the map's symbols: more than the road ever holds of each on the map's stretch.</summary>
    public const int MapCars = 24, MapMines = 12, MapCoins = 8, MapPickups = 4;

    /// <summary>The map fills the gap left of the road between the civilians card and the steering buttons (fractions of the window).</summary>
    public static readonly RectF MapRect = new(16 / 1280f, 230 / 720f, 190 / 1280f, 258 / 720f);

    /// <summary>The enemy close-up's window, right of the enemy card, above the fire button.</summary>
    public static readonly RectF CloseUpRect = new(828 / 1280f, 104 / 720f, 240 / 1280f, 150 / 720f);
}
