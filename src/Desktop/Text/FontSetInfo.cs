namespace SlotKnight.Desktop.Text;

/// <summary>
/// One font set: the faces tried in order for each character, and the text-table columns it serves.
/// </summary>
public sealed record FontSetInfo(string Name, IReadOnlyList<string> Faces, IReadOnlyList<string> Columns);
