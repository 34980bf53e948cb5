using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.scenes;

/// <summary>A loading screen as <see cref="LoadingSheet"/> built it: the sheet to show, the bar its owner fills and the label naming the level.</summary>
internal sealed record LoadingParts(SceneObject Sheet, UiSlider Bar, ChosenLevelLabel Level);
