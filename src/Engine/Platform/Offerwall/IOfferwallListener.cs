namespace SlotKnight.Engine.Platform.Offerwall;

/// <summary>What the offerwall tells the game, always on the main thread and never inside the call that asked.</summary>
public interface IOfferwallListener
{
    void OnConnectSuccess();
    void OnConnectFailure(string error);
    void OnRequestSuccess(OfferwallPlacement placement);
    void OnRequestFailure(OfferwallPlacement placement, string error);
    void OnContentShow(OfferwallPlacement placement);
    void OnContentDismiss(OfferwallPlacement placement);
    void OnBalanceResponse(string currency, int balance);
    void OnBalanceFailure(string error);
    void OnSpendResponse(string currency, int balance);
    void OnSpendFailure(string error);
    /// <summary>The offerwall learnt of currency newly earned.</summary>
    void OnEarnedCurrency(string currency, int amount);
}
