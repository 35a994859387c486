namespace SlotKnight.Game.Core.Tables;

public sealed partial class JsonLoader
{
    /// <summary>The file wrapper: { "Data" : [rows] }.</summary>
    public sealed class BalanceClass
    {
        public List<Stat_Balance> Data = new();
    }
}
