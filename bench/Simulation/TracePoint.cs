namespace SlotKnight.Bench.Simulation;

/// <summary>The player's standing at one moment of a run, for the balance chart: the stage shown (id + 1), gold held, and the worn weapon's power.</summary>
public readonly record struct TracePoint(double Minutes, int Stage, long Gold, double GearPower);
