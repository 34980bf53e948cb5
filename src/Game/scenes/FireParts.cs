using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.scenes;

/// <summary>The driving panel's fire controls, built before the gun they are handed to: the FIRE button, fire by pointer, and the rocket bar with its time slider.</summary>
internal sealed record FireParts(UiButton Button, PointerFire Pointer, SceneObject RocketBar, UiSlider RocketTime);
