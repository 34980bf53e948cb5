using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>
/// A civilian car model: its outer size (origin at ground centre, facing +z), its wheels' size,
/// and how to build it in a given paint.
/// </summary>
internal sealed record CarShape(string Name, float Width, float Height, float Length, float WheelDiameter, Action<SceneObject, Color> Build);
