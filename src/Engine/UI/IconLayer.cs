using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Engine.UI;

/// <summary>
/// One colour of a many-coloured picture (the program's own icon): its drawing in that ink, laid
/// over the layers before it; its paper parts cut through this layer only.
/// </summary>
public readonly record struct IconLayer(Color Ink, IconDrawing Drawing);
