using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>Marks the level to play next on the map, the highest unlocked one, with an outline and its "next" tag.</summary>
public sealed class LevelMapProgress : Behaviour
{
    /// <summary>By level number (entry 0 unused), sized by the map for the world's levels: the level's button face and its hidden "next" mark.</summary>
    public UiImage?[] faces = Array.Empty<UiImage?>();
    public SceneObject?[] marks = Array.Empty<SceneObject?>();
    public Color highlight = Color.Hex(0xF2B42C);

    protected override void Create()
    {
        int open = Math.Clamp(Store.Read(ProgressKeys.Unlocked), 1, GameRules.Of(World).LevelCount);
        if (faces[open] is { } face)
        {
            face.Outline = highlight;
            face.OutlineWidth = 5;
        }
        marks[open]?.SetActive(true);
    }
}
