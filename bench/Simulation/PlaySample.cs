namespace SlotKnight.Bench.Simulation;

/// <summary>The player's standing at one frame of a simulated run; RecordedSpins is the record's count, which leaves out boss battles; Bet is the bet level; Rebirths the rebirths taken.</summary>
public readonly record struct PlaySample(int Frame, int Stage, long Potions, long Gold, long Swords, int Spins, long RecordedSpins, int Kills, int Bet, int GearRecords, int Rebirths);
