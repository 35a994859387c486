namespace SlotKnight.Game.Core.Tables;

public sealed partial class JsonLoader
{
    /// <summary>The file wrapper: { "Data" : [rows] }.</summary>
    public sealed class PartShieldClass
    {
        public List<Stat_Parts> Data = new();
    }
}
