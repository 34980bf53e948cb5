using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.viewer;

/// <summary>
/// Shows the scene's models tagged "ObjectOfInterest" one at a time, left to right: the one on
/// show spins about its up direction while the main camera glides to a spot in front of it, as
/// far away as its largest part is big. "Next" and "Previous" at the bottom of the screen (or the
/// menu's right and left keys) step through the row and wrap round at either end.
/// </summary>
public sealed class Viewer : Behaviour
{
    private SceneObject[] objects = [];
    private int activeObjectIdx;
    public float cameraDistance = 15;
    private SceneObject? activeObject;
    private Quaternion originalRotation = Quaternion.Identity;
    public float turnAnglePerSecond = 90;
    private float size;
    public Vector3 cameraOffset = new(0, 1, 0);

    private readonly List<MeshRenderer> parts = new();

    /// <summary>The model on show; null when the scene has none to show.</summary>
    public SceneObject? Shown => activeObject;

    /// <summary>The place of the model on show in the row, from 0 at the left.</summary>
    public int ShownPosition => activeObjectIdx;

    /// <summary>How many models the row holds.</summary>
    public int Count => objects.Length;

    protected override void Create()
    {
        var found = new List<SceneObject>();
        World.FindAllWithTag(Tags.ObjectOfInterest, found);
        objects = found.ToArray();
        Array.Sort(objects, static (a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
        if (objects.Length == 0)
        {
            World.Log.Message("The viewer has nothing to show: no object is tagged \"" + Tags.ObjectOfInterest + "\"");
            return;
        }
        SetActiveObject(objects[activeObjectIdx]);
    }

    private void SetActiveObject(SceneObject go)
    {
        if (activeObject != null && !activeObject.IsDestroyed) activeObject.Transform.Rotation = originalRotation;
        activeObject = go;
        originalRotation = go.Transform.Rotation;
        size = cameraDistance;
        parts.Clear();
        CollectParts(objects[activeObjectIdx]);
        if (parts.Count == 0) return;
        // Only the largest part counts, so the sort comes down to finding it.
        float largest = 0;
        foreach (var part in parts)
        {
            part.WorldBounds(out var min, out var max);
            largest = MathF.Max(largest, (max - min).Length());
        }
        size = largest;
    }

    private void CollectParts(SceneObject o)
    {
        foreach (var component in o.Components)
            if (component is MeshRenderer renderer) parts.Add(renderer);
        foreach (var child in o.Children)
            if (child.ActiveSelf) CollectParts(child);
    }

    protected override void Frame()
    {
        if (activeObject == null || activeObject.IsDestroyed) return;
        var spin = activeObject.Transform;
        spin.Rotation *= Quaternion.CreateFromAxisAngle(spin.Up, MathUtil.Radians(turnAnglePerSecond * Time.FrameTime));

        var camera = World.ActiveCamera;
        var shown = objects[activeObjectIdx];
        if (camera == null || shown.IsDestroyed) return;
        var eye = camera.Object.Transform;
        var target = shown.Transform.Position - eye.Forward * size + cameraOffset;
        eye.Position = Vector3.Lerp(eye.Position, target, MathF.Min(1, Time.FrameTime * 5));
    }

    protected override void OnGui(GuiPass gui)
    {
        if (objects.Length == 0) return;
        float width = gui.ScreenWidth, height = gui.ScreenHeight;
        float w = 0.1f * width, h = 0.05f * height, g = 0.025f * height;
        float top = height - 0.05f * height - h;
        if (gui.Button(new RectF(0.5f * width + g, top, w, h), "Next", GameActions.MenuRight))
        {
            activeObjectIdx++;
            if (activeObjectIdx == objects.Length) activeObjectIdx = 0;
            SetActiveObject(objects[activeObjectIdx]);
        }
        if (gui.Button(new RectF(0.5f * width - g - w, top, w, h), "Previous", GameActions.MenuLeft))
        {
            activeObjectIdx--;
            if (activeObjectIdx < 0) activeObjectIdx = objects.Length - 1;
            SetActiveObject(objects[activeObjectIdx]);
        }
    }
}
