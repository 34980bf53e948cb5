using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>What the garage shows about a truck. Ratings run 1..5.</summary>
public sealed record TruckInfo(string Name, string Description, int SpeedRating, int ArmourRating, Color Paint);
