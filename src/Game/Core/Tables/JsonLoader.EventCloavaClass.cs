namespace SlotKnight.Game.Core.Tables;

public sealed partial class JsonLoader
{
    /// <summary>The file wrapper: { "Data" : [rows] }.</summary>
    public sealed class EventCloavaClass
    {
        public List<Stat_EventClova> Data = new();
    }
}
