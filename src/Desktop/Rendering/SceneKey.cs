using System.Numerics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>Everything besides the objects that a picture of the scene depends on: the view, the look and the picture's size.</summary>
public readonly record struct SceneKey(
    Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far, uint Layers, Vector2 OrthographicSize,
    Color Sky, Color Fog, float FogStart, float FogEnd, Color Ambient, Color Light, Vector3 LightDirection, int Width, int Height)
{
    public static SceneKey Of(in ViewPoint view, SceneLook look, int width, int height) => new(
        view.Position, view.Forward, view.Up, view.FieldOfView, view.Near, view.Far, view.Layers, view.OrthographicSize,
        look.Sky, look.Fog, look.FogStart, look.FogEnd, look.Ambient, look.Light, look.LightDirection, width, height);
}
