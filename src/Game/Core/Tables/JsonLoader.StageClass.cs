namespace SlotKnight.Game.Core.Tables;

public sealed partial class JsonLoader
{
    /// <summary>The file wrapper: { "Data" : [rows] }.</summary>
    public sealed class StageClass
    {
        public List<Stat_Stage> Data = new();
    }
}
