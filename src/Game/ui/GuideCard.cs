using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ui;

/// <summary>One card of the guide: an icon, a title and two short lines.</summary>
public sealed record GuideCard(IconDrawing Icon, string Title, string Line, string Detail);
