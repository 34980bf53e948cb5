using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.scenes;

/// <summary>A loading screen as <see cref="LoadingSheet"/> built it: the sheet to show and the bar its owner fills.</summary>
internal sealed record LoadingParts(SceneObject Sheet, UiSlider Bar);
