using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.enemies;

/// <summary>
/// The colours one enemy model is built in. A wreck is the same model in charred colours with
/// its lights out, so a burnt car still reads as the one just destroyed.
/// </summary>
internal readonly record struct EnemyLook(Color Paint, Color Armour, Color Trim, bool Wreck)
{
    public static EnemyLook Car(Color paint, Color armour, Color trim) => new(paint, armour, trim, false);

    public static EnemyLook Burnt => new(EnemyPalette.Charred, EnemyPalette.CharredLight, EnemyPalette.Rust, true);

    public Color Glass => Wreck ? EnemyPalette.Slit : Palette.Glass;

    public Color Metal => Wreck ? EnemyPalette.Charred : Palette.GunMetal;

    public Color Tyre => Wreck ? EnemyPalette.Slit : Palette.Tyre;
}
