namespace ArmoredRun.Game.content;

/// <summary>The four road themes; each carries its own marker tag from segment to segment.</summary>
public enum RoadTheme { Plain, Beach, Desert, Night }
