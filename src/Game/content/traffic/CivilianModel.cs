namespace ArmoredRun.Game.content.traffic;

/// <summary>The civilian car models, in the order of <see cref="CivilianCars"/>.</summary>
public enum CivilianModel { Sedan, Hatchback, Taxi, Van, Bus, Lorry }
