namespace SlotKnight.Engine.Platform.Offerwall;

/// <summary>The offerwall's own full-screen view of the offers.</summary>
public interface IOfferwallView
{
    /// <summary>Shows the offers; <paramref name="complete"/> credits an offer's reward, <paramref name="closed"/> is called once when the view goes.</summary>
    void Present(OfferwallPlacement placement, string currency, Action<int> complete, Action closed);
}
