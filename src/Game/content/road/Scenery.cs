using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>
/// One roadside style: the ground colour, the sky and light, and the props of each of its
/// interchangeable pieces. Props stand beyond the barriers (|x| > 12) and carry no colliders.
/// </summary>
internal abstract class Scenery
{
    /// <summary>Interchangeable pieces per style.</summary>
    public const int Pieces = 3;

    public abstract string Name { get; }
    public abstract Color Ground { get; }
    public virtual bool IsNight => false;
    public abstract SceneLook Look();

    /// <summary>Adds the props of piece 0..Pieces-1 under the segment root (z runs 0..120).</summary>
    public abstract void Build(SceneObject root, int piece);
}
