namespace SlotKnight.Game.Core.Tables;

public sealed partial class JsonLoader
{
    /// <summary>The file wrapper: { "Data" : [rows] }.</summary>
    public sealed class ShopClass
    {
        public List<Stat_Shop> Data = new();
    }
}
