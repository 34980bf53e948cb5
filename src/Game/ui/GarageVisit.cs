using ArmoredRun.Engine.Core;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The truck the garage had on show when the player went to look round the showcase: the world
/// keeps it across the two scene loads, so the garage opens on it again on the way back.
/// </summary>
public sealed class GarageVisit
{
    /// <summary>Index in the garage's truck list.</summary>
    public int ShownEntry;

    public static GarageVisit Of(World world) => world.Services.GetOrAdd(static _ => new GarageVisit());
}
