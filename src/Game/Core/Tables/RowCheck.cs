/*
 * Tests single column values of one table row and throws GameTableException at the first that
 * fails, so later checks of that row do not run. Each named check builds its message and hands the
 * verdict to That.
 */
namespace SlotKnight.Game.Core.Tables;

/// <summary>Checks on the columns of one row; a failed check names the table, the row and the column.</summary>
internal readonly struct RowCheck(string table, int id)
{
    public void That(bool holds, string problem)
    {
        if (!holds) throw new GameTableException(table, $"row ID {id}", problem);
    }

    /// <summary>
    /// The finite test matters for infinity, which is above 0; NaN already fails the comparison.
    /// </summary>
    public void Positive(string column, double value) =>
        That(value > 0 && double.IsFinite(value), $"{column} must be above 0 (is {value})");

    public void NotNegative(string column, double value) =>
        That(value >= 0 && double.IsFinite(value), $"{column} must be 0 or more (is {value})");

    public void AtLeast(string column, double value, double least) =>
        That(value >= least && double.IsFinite(value), $"{column} must be {least} or more (is {value})");

    public void Finite(string column, double value) =>
        That(double.IsFinite(value), $"{column} must be a finite number (is {value})");

    /// <summary>
    /// The limit itself is excluded: with limit 3, values 0 to 2 pass.
    /// </summary>
    public void Below(string column, int value, int limit, string what) =>
        That(value >= 0 && value < limit, $"{column} {value} is not {what} (0 to {limit - 1})");

    public void Text(string column, string value) =>
        That(!string.IsNullOrWhiteSpace(value), $"{column} must not be empty");
}
