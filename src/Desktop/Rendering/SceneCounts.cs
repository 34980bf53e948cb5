namespace ArmoredRun.Desktop.Rendering;

/// <summary>What one frame's 3D scene cost: draw calls issued, objects drawn and vertices sent through them.</summary>
public struct SceneCounts
{
    public int DrawCalls;
    public int Objects;
    public int Vertices;

    public void Add(int drawCalls, int objects, int vertices)
    {
        DrawCalls += drawCalls;
        Objects += objects;
        Vertices += vertices;
    }
}
