namespace SlotKnight.Game.Core.Tables;

public sealed partial class JsonLoader
{
    /// <summary>The file wrapper: { "Data" : [rows] }.</summary>
    public sealed class ChanceGachaClass
    {
        public List<Stat_GachaChance> Data = new();
    }
}
