namespace SlotKnight.Desktop.Cli;

/// <summary>One step of a scripted run: tap a button, open a window or press a key, each by name.</summary>
public sealed record ScriptStep(ScriptStepKind Kind, string Name);
