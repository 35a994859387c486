namespace SlotKnight.Game.Core.Tables;

public sealed partial class JsonLoader
{
    /// <summary>The file wrapper: { "Data" : [rows] }.</summary>
    public sealed class ChanceSymbolClass
    {
        public List<Stat_SymbolChance> Data = new();
    }
}
