using ArmoredRun.Engine.Core;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// What the driving HUD's builder made, handed to the builders that add to it or wire into it:
/// the canvas the panels go on, the control panel, the driving panel the cards and the steering
/// choice go on, and the fire controls for the gun.
/// </summary>
internal sealed record HudParts(SceneObject Canvas, InGameOnclickCanves Controls, SceneObject DrivingPanel, FireParts Fire);
