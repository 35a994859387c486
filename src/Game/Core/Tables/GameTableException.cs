namespace SlotKnight.Game.Core.Tables;

/// <summary>A game table that cannot be read or breaks a rule the game relies on. It stops the start.</summary>
public sealed class GameTableException : Exception
{
    /// <summary>The table's file name.</summary>
    public readonly string table;

    /// <summary>Which row: "row ID 4", "row 4 in file order", or "the table" for a fault of the whole.</summary>
    public readonly string row;

    public GameTableException(string table, string row, string problem, Exception? inner = null)
        : base($"Game table {table}, {row}: {problem}", inner)
    {
        this.table = table;
        this.row = row;
    }
}
