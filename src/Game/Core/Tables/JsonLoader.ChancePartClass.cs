namespace SlotKnight.Game.Core.Tables;

public sealed partial class JsonLoader
{
    /// <summary>The file wrapper: { "Data" : [rows] }.</summary>
    public sealed class ChancePartClass
    {
        public List<Stat_ChancePart> Data = new();
    }
}
