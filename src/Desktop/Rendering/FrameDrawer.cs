using ArmoredRun.Engine.Core;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>One picture of the world: the 3D scene, then the retained UI, then the GUI pass on top.</summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly TextPainter text;
    private readonly SceneRenderer scene = new();
    private readonly UiShader uiShader = new();
    private readonly UiRenderer ui;
    private readonly GuiRenderer gui;

    /// <param name="glyphs">The text's faces, from <see cref="TextPainter.Rasterise"/> started before the window opened.</param>
    public FrameDrawer(Task<GlyphSheet?> glyphs)
    {
        text = new TextPainter(glyphs);
        ui = new UiRenderer(text);
        gui = new GuiRenderer(text);
    }

    public string FontDescription => text.Description;

    /// <summary>False when the lighting shader did not compile and the scene is drawn unlit.</summary>
    public bool Lit => scene.Lit;

    /// <summary>False when the scene goes through the vertex batch because instanced drawing is unavailable.</summary>
    public bool Instanced => scene.Instanced;

    /// <summary>The last drawn frame's 3D scene: draw calls, objects and vertices.</summary>
    public SceneCounts SceneCounts => scene.Counts;

    public void Draw(World world, int width, int height)
    {
        scene.Draw(world, width, height);
        text.BeginShapes();
        uiShader.Begin();
        ui.Draw(world, width, height);
        gui.Draw(world.Gui);
        uiShader.End();
        text.EndShapes();
    }

    public void Dispose()
    {
        scene.Dispose();
        uiShader.Dispose();
        text.Dispose();
    }
}
