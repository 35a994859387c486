namespace SlotKnight.Engine.Platform.Offerwall;

/// <summary>
/// An offerwall: advertisers' offers shown in the provider's own view, whose completion credits a virtual currency
/// the provider keeps; the game asks for the balance and spends it.
/// </summary>
public interface IOfferwallService
{
    bool isConnected { get; }
    /// <summary>The listener every answer goes to; null stops them.</summary>
    IOfferwallListener? listener { get; set; }
    /// <summary>Later connect success or failure.</summary>
    void Connect();
    OfferwallPlacement CreatePlacement(string name);
    /// <summary>Later request success (offers may be available) or failure.</summary>
    void RequestContent(OfferwallPlacement placement);
    /// <summary>Opens the provider's view of the offers.</summary>
    void ShowContent(OfferwallPlacement placement);
    /// <summary>Later a balance response or failure.</summary>
    void GetCurrencyBalance();
    /// <summary>Later a spend response with the new balance, or a failure.</summary>
    void SpendCurrency(int amount);
}
