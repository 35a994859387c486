namespace SlotKnight.Engine.Platform.Offerwall;

/// <summary>A place in the game where the offerwall opens, by the name configured with the provider.</summary>
public sealed class OfferwallPlacement(string name)
{
    public readonly string name = name;
    /// <summary>Offers were fetched for it and can be shown.</summary>
    public bool isContentAvailable;
}
