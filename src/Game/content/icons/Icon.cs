using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.content.icons;

/// <summary>
/// The game's icons, each drawn from simple parts in icon units (the box runs from -0.5 to 0.5
/// across and down, y down; paper parts cut holes). A new icon is one more field in one of these
/// files: player controls (Icon.Media.cs), signs (Icon.Signs.cs), the game's things (Icon.Things.cs).
/// </summary>
public static partial class Icon
{
    public static readonly IconDrawing None = IconDrawing.None;
}
