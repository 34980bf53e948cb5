using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>How a theme dresses the road itself: surface, paint, kerbs, barriers, street lamps.</summary>
internal sealed record RoadDressing(Color Asphalt, Color EdgeLine, Color LaneDash, bool GlowingPaint, Color Kerb, Color Barrier, bool StreetLamps)
{
    public static RoadDressing Of(RoadTheme theme) => theme switch
    {
        RoadTheme.Beach => Beach,
        RoadTheme.Desert => Desert,
        RoadTheme.Night => Night,
        _ => Plain,
    };

    private static readonly RoadDressing Plain = new(Palette.Asphalt, Palette.LaneWhite, Palette.LaneWhite, false, Palette.Kerb, Palette.Barrier, false);
    private static readonly RoadDressing Beach = new(Palette.AsphaltSunbleached, Palette.LaneWhite, Palette.LaneWhite, false, Palette.White, Palette.BarrierWhite, false);
    private static readonly RoadDressing Desert = new(Palette.AsphaltDusty, Palette.LaneWhite, Palette.LaneYellow, false, Palette.KerbRed, Palette.BarrierSandstone, false);
    // At night the paint glows like reflective markings in headlights, and lamps light the road.
    private static readonly RoadDressing Night = new(Palette.AsphaltNight, Palette.LaneNight, Palette.LaneNight, true, Palette.Kerb, Palette.BarrierSteel, true);
}
