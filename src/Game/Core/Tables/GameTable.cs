using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace SlotKnight.Game.Core.Tables;

/// <summary>
/// One game table: its rows by <c>ID</c>. It is filled once, all rows at a time, and is read-only
/// to everyone else.
/// </summary>
public sealed class GameTable<TRow> : IReadOnlyDictionary<int, TRow> where TRow : class
{
    readonly Dictionary<int, TRow> rows = new();
    internal readonly Func<TRow, int> idOf;

    /// <summary>The table's file, which is also how errors name it.</summary>
    public readonly string fileName;

    internal GameTable(string fileName, Func<TRow, int> idOf)
    {
        this.fileName = fileName;
        this.idOf = idOf;
    }

    public TRow this[int id] => rows.TryGetValue(id, out var row)
        ? row
        : throw new KeyNotFoundException($"Game table {fileName} has no row with ID {id} (it holds {rows.Count}).");

    public int Count => rows.Count;

    public IEnumerable<int> Keys => rows.Keys;

    public IEnumerable<TRow> Values => rows.Values;

    public bool ContainsKey(int key) => rows.ContainsKey(key);

    public bool TryGetValue(int key, [MaybeNullWhen(false)] out TRow value) => rows.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<int, TRow>> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Publishes checked rows in file order; a table that already holds rows keeps them.</summary>
    internal void Publish(IReadOnlyList<TRow> checkedRows)
    {
        if (rows.Count > 0) return;
        foreach (var row in checkedRows) rows.Add(idOf(row), row);
    }
}
