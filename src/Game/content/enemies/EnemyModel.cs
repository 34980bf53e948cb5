namespace ArmoredRun.Game.content.enemies;

/// <summary>The enemy car models, in the order of <see cref="EnemyModels"/>: the raider, the gun truck and the armoured car.</summary>
public enum EnemyModel { Reaver, Warthog, Juggernaut }
