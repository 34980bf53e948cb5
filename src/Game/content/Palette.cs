/*
 * Holds fixed colours, each built by Color.Hex from a packed 0xRRGGBB number when the class is
 * initialised, and readonly from then on. There are no methods and no field is computed from
 * another, so their order is free, but related shades do not follow one another: a night, sunset
 * or dark variant is its own literal and must be retuned by hand when its base changes. A colour
 * reaches the screen when a builder hands it to something like Prims.Add, which stores it on the
 * part's MeshRenderer.
 */
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>The named colours of the game's scenery, trucks and effects.</summary>
public static class Palette
{
    // Road
    public static readonly Color Asphalt = Color.Hex(0x3C3F45);
    public static readonly Color AsphaltSunbleached = Color.Hex(0x56585C);
    /// <summary>
    /// Red leads here (91, 82, 74), while the other asphalts lean towards blue, which is what makes
    /// this one look brown rather than just lighter.
    /// </summary>
    public static readonly Color AsphaltDusty = Color.Hex(0x5B524A);
    public static readonly Color AsphaltNight = Color.Hex(0x2A2C32);
    public static readonly Color LaneWhite = Color.Hex(0xF2F2EE);
    public static readonly Color LaneYellow = Color.Hex(0xF2C230);
    /// <summary>
    /// Against LaneWhite, red drops only from 242 to 230 but blue from 238 to 196, so the paint
    /// turns yellowish as well as dimmer.
    /// </summary>
    public static readonly Color LaneNight = Color.Hex(0xE6E2C4);
    public static readonly Color Kerb = Color.Hex(0xD6D4CC);
    public static readonly Color KerbRed = Color.Hex(0xB8452E);
    public static readonly Color Barrier = Color.Hex(0xB3AFA6);
    public static readonly Color BarrierWhite = Color.Hex(0xE9EEF2);
    public static readonly Color BarrierSandstone = Color.Hex(0xC49A70);
    public static readonly Color BarrierSteel = Color.Hex(0x6E7682);
    public static readonly Color LampPost = Color.Hex(0x3A3E46);
    public static readonly Color LampLight = Color.Hex(0xFFE6A0);

    // Ground
    public static readonly Color Grass = Color.Hex(0x5E9E3A);
    public static readonly Color GrassLight = Color.Hex(0x86BC55);
    public static readonly Color GrassNight = Color.Hex(0x1F3A2A);
    /// <summary>
    /// Lighter than GrassNight in every channel (40, 80, 60 against 31, 58, 42), so a hill still
    /// stands out from dark grass; keep that gap when changing either.
    /// </summary>
    public static readonly Color HillNight = Color.Hex(0x28503C);
    public static readonly Color Wheat = Color.Hex(0xDCC25C);
    public static readonly Color LeafLitter = Color.Hex(0x7C6A3A);
    public static readonly Color Sand = Color.Hex(0xE8D4A2);
    /// <summary>
    /// Sand with red lowered by 16, green by 46 and blue by 40: losing the least red is what warms
    /// it.
    /// </summary>
    public static readonly Color SandSunset = Color.Hex(0xD8A67A);
    public static readonly Color DesertSand = Color.Hex(0xDBA65C);
    public static readonly Color DuneLight = Color.Hex(0xE8BC74);
    public static readonly Color CanyonRed = Color.Hex(0xB4643A);
    public static readonly Color CanyonWall = Color.Hex(0x9E4E2C);
    /// <summary>
    /// The lightest of three canyon tones: red runs 158 for the wall, 180 for CanyonRed and 201
    /// here, with green and blue rising in the same order, so a band shows against both.
    /// </summary>
    public static readonly Color CanyonBand = Color.Hex(0xC98A5A);
    public static readonly Color Snow = Color.Hex(0xEEF3F8);
    public static readonly Color Ice = Color.Hex(0xA8CCE0);
    public static readonly Color Pavement = Color.Hex(0x33363E);
    public static readonly Color NightGround = Color.Hex(0x1C1E26);

    // Water
    public static readonly Color Sea = Color.Hex(0x1F8AC8);
    /// <summary>
    /// Not simply a darker Sea: red rises from 31 to 62 while green falls from 138 to 76 and blue
    /// from 200 to 140, which moves the hue towards violet.
    /// </summary>
    public static readonly Color SeaSunset = Color.Hex(0x3E4C8C);
    public static readonly Color Pond = Color.Hex(0x3C8CC0);

    // Plants and rock
    public static readonly Color Bark = Color.Hex(0x6B4A2E);
    public static readonly Color Leaf = Color.Hex(0x3E8A32);
    public static readonly Color LeafDark = Color.Hex(0x2C6428);
    public static readonly Color Pine = Color.Hex(0x2F5A3A);
    /// <summary>
    /// RoadKit's Nightfall alters only sky, fog and light, never a part's own colour, so dark trees
    /// need a literal such as this one.
    /// </summary>
    public static readonly Color PineNight = Color.Hex(0x142A20);
    public static readonly Color AutumnOrange = Color.Hex(0xE0822A);
    public static readonly Color AutumnRed = Color.Hex(0xC0392B);
    public static readonly Color AutumnYellow = Color.Hex(0xE8C33A);
    public static readonly Color PalmTrunk = Color.Hex(0x9A7A52);
    public static readonly Color PalmLeaf = Color.Hex(0x3FA04A);
    public static readonly Color PalmSilhouette = Color.Hex(0x4A3A3E);
    public static readonly Color Cactus = Color.Hex(0x4F7E3A);
    public static readonly Color Rock = Color.Hex(0x8C8A86);
    public static readonly Color RockRed = Color.Hex(0xA65A36);
    public static readonly Color Mountain = Color.Hex(0x7A8290);
    public static readonly Color HayBale = Color.Hex(0xD8B450);

    // Buildings and signs
    public static readonly Color BarnRed = Color.Hex(0xA8322A);
    public static readonly Color Roof = Color.Hex(0x4A3A34);
    public static readonly Color Wood = Color.Hex(0x8A6440);
    public static readonly Color HutBlue = Color.Hex(0x5AB4D8);
    /// <summary>
    /// Slightly below full white and a little warm (244, 244, 240), so it is not interchangeable
    /// with Color.White.
    /// </summary>
    public static readonly Color White = Color.Hex(0xF4F4F0);
    public static readonly Color TowerDark = Color.Hex(0x2C3240);
    public static readonly Color TowerBlue = Color.Hex(0x303C58);
    public static readonly Color WindowWarm = Color.Hex(0xFFD27A);
    public static readonly Color WindowCool = Color.Hex(0xBFE4FF);
    public static readonly Color BeaconRed = Color.Hex(0xFF3030);
    public static readonly Color NeonPink = Color.Hex(0xFF3FB4);
    public static readonly Color NeonCyan = Color.Hex(0x3FF2FF);
    public static readonly Color NeonGreen = Color.Hex(0x7CFF5A);
    public static readonly Color SignGreen = Color.Hex(0x1E7A3C);
    public static readonly Color SignWhite = Color.Hex(0xF4F8F2);
    public static readonly Color UmbrellaRed = Color.Hex(0xE04A3A);
    public static readonly Color UmbrellaYellow = Color.Hex(0xF2C83A);

    // Trucks
    public static readonly Color Tyre = Color.Hex(0x1E1E20);
    public static readonly Color Glass = Color.Hex(0x24343E);
    public static readonly Color GunMetal = Color.Hex(0x3A3C40);
    public static readonly Color Chrome = Color.Hex(0xC8CCD2);
    public static readonly Color HeadLight = Color.Hex(0xFFF6D0);
    public static readonly Color TailLight = Color.Hex(0xE02020);
    public static readonly Color ReflectorTape = Color.Hex(0xB8C4CE);
    public static readonly Color MarkerAmber = Color.Hex(0xFFA630);
    public static readonly Color ArmourBlack = Color.Hex(0x202226);
    public static readonly Color ArmourGrey = Color.Hex(0x4A4E56);
    public static readonly Color DesertTan = Color.Hex(0xC8A46A);
    public static readonly Color SteelBlue = Color.Hex(0x3E5C7A);
    public static readonly Color MonsterLime = Color.Hex(0x8CD23C);
    public static readonly Color MonsterPurple = Color.Hex(0x5A2A82);
    public static readonly Color FireRed = Color.Hex(0xD42A22);
    /// <summary>
    /// PickupPalette has a field of the same name with a slightly different value, so code that
    /// uses both classes should name the class, and a change here does not reach the other.
    /// </summary>
    public static readonly Color HazardYellow = Color.Hex(0xF2C21E);
    public static readonly Color Olive = Color.Hex(0x55602E);
    public static readonly Color OliveDark = Color.Hex(0x3C4422);
    public static readonly Color SteeringGrip = Color.Hex(0x26262A);

    // Cockpit
    public static readonly Color Dashboard = Color.Hex(0x3A3D44);
    /// <summary>
    /// Darker than Dashboard in each channel (42, 44, 49 against 58, 61, 68), which keeps the two
    /// surfaces apart.
    /// </summary>
    public static readonly Color DashboardTop = Color.Hex(0x2A2C31);
    public static readonly Color GaugeRim = Color.Hex(0x9AA0A8);
    public static readonly Color GaugeFace = Color.Hex(0x9FE8FF);

    // Crash
    public static readonly Color Soot = Color.Hex(0x17140F);
    public static readonly Color Smoke = Color.Hex(0x34343A, 210);
    /// <summary>
    /// Paler than Smoke and also given a smaller second value, 180 against 210; colours without a
    /// second value leave it to Hex.
    /// </summary>
    public static readonly Color SmokePale = Color.Hex(0x5C5C62, 180);
    public static readonly Color Spark = Color.Hex(0xFFC84A);
    public static readonly Color Flame = Color.Hex(0xFF6A14);
    /// <summary>
    /// Shares Flame's full red of 255 but lifts green from 106 to 208, which turns the orange into
    /// a hot yellow centre.
    /// </summary>
    public static readonly Color FlameCore = Color.Hex(0xFFD04A);
    public static readonly Color FireGlow = Color.Hex(0xFF7A20, 48);

    // Celebration and finish line
    public static readonly Color ConfettiRed = Color.Hex(0xFF4050);
    public static readonly Color ConfettiBlue = Color.Hex(0x40A0FF);
    public static readonly Color ConfettiGreen = Color.Hex(0x50E070);
    public static readonly Color ConfettiGold = Color.Hex(0xFFD040);
    public static readonly Color ConfettiViolet = Color.Hex(0xC060FF);
    /// <summary>
    /// Both checker shades stop short of the extremes, at 20 and 246 per channel.
    /// </summary>
    public static readonly Color CheckerBlack = Color.Hex(0x141414);
    public static readonly Color CheckerWhite = Color.Hex(0xF6F6F6);
}
