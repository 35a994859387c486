using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.Offerwall;
using SlotKnight.Game.Core;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Services;

/// <summary>
/// Talks to the offerwall: connection, the placement, the balance and spending it. The whole balance in "GEM" is
/// what a claim turns into gems; any other currency is never converted.
/// </summary>
public sealed class AdsOfferwall : Behaviour, IOfferwallListener
{
    public const string PlacementName = "OfferWall_Reelblade";
    public const string FallbackPlacementName = "offerwall_unit";
    public const string Currency = "GEM";

    public OfferwallPlacement? offerwallPlacement;
    /// <summary>What the next claim spends and turns into gems.</summary>
    public int currentAward;
    /// <summary>The last answer in words, for a developer's eyes.</summary>
    public string output = "";
    public bool isConnected;
    public bool contentIsReadyForPlacement;
    public AdsManager ads = null!;

    IOfferwallService Offerwall => world.Services.offerwall;

    protected override void OnEnable()
    {
        offerwallPlacement ??= Offerwall.CreatePlacement(PlacementName);
        Offerwall.listener = this;
    }

    protected override void OnDisable()
    {
        if (Offerwall.listener == this) Offerwall.listener = null;
    }

    /// <summary>Back from the background (the offerwall's own view on a phone): the balance may have grown.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) RefreshWin();
    }

    /// <summary>Asks for the balance, the window busy until the answer.</summary>
    public void RefreshWin()
    {
        ads.OfferwallBusy();
        Offerwall.GetCurrencyBalance();
    }

    public void GetSpendCurrency_Gem() => Offerwall.SpendCurrency(currentAward);

    /// <summary>Opens the offers; while disconnected it only connects, and the player presses again.</summary>
    public void OpenOfferWall()
    {
        var offerwall = Offerwall;
        if (!offerwall.isConnected)
        {
            offerwall.Connect();
            return;
        }
        offerwallPlacement ??= offerwall.CreatePlacement(PlacementName);
        offerwall.RequestContent(offerwallPlacement);
        ads.loadingScreen?.SetActive(true);
    }

    public void OnConnectSuccess()
    {
        offerwallPlacement ??= Offerwall.CreatePlacement(FallbackPlacementName);
        isConnected = true;
        world.Log.Info("오퍼월 연결 성공");
        Offerwall.GetCurrencyBalance();
    }

    public void OnConnectFailure(string error) => world.Log.Error("오퍼월 연결 실패: " + error);

    public void OnRequestSuccess(OfferwallPlacement placement)
    {
        if (placement.isContentAvailable)
        {
            contentIsReadyForPlacement = true;
            output = "Content available for " + placement.name;
            Offerwall.ShowContent(placement);
        }
        else
        {
            output = "No content available for " + placement.name;
            ads.loadingScreen?.SetActive(false);
        }
        world.Log.Info(output);
    }

    public void OnRequestFailure(OfferwallPlacement placement, string error)
    {
        world.Log.Error($"오퍼월 요청 실패 {placement.name}: {error}");
        ads.loadingScreen?.SetActive(false);
    }

    public void OnContentShow(OfferwallPlacement placement)
    {
        ads.loadingScreen?.SetActive(false);
        world.Log.Info("오퍼월 표시: " + placement.name);
    }

    /// <summary>The offers closed. A phone resumes the game here, which asks for the balance; a desktop view does not pause the game, so ask now.</summary>
    public void OnContentDismiss(OfferwallPlacement placement)
    {
        contentIsReadyForPlacement = false;
        world.Log.Info("오퍼월 닫힘: " + placement.name);
        RefreshWin();
    }

    public void OnBalanceResponse(string currency, int balance)
    {
        output = currency + " Balance: " + balance;
        world.Log.Info(output);
        if (balance > 0 && currency == Currency)
        {
            currentAward = balance;
            ads.OfferwallAnswered(balance);
        }
        else ads.OfferwallAnswered(0);
    }

    public void OnBalanceFailure(string error)
    {
        world.Log.Error("오퍼월 잔액 조회 실패: " + error);
        ads.OfferwallAnswered(0);
    }

    /// <summary>The balance was spent: it becomes gems, and the next answer normally shows nothing left.</summary>
    public void OnSpendResponse(string currency, int balance)
    {
        output = currency + " Balance: " + balance;
        world.Log.Info("오퍼월 사용 완료: " + output);
        GameManager.Instance.SetMyRes(LedgerOps.Add, 2, currentAward);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Res);
        if (ads.btnOfferwallReward != null) ads.btnOfferwallReward.interactable = false;
        currentAward = 0;
        Offerwall.GetCurrencyBalance();
    }

    public void OnSpendFailure(string error)
    {
        world.Log.Error("오퍼월 사용 실패: " + error);
        if (ads.btnOfferwallReward != null) ads.btnOfferwallReward.interactable = false;
        Offerwall.GetCurrencyBalance();
    }

    public void OnEarnedCurrency(string currency, int amount)
    {
        output = currency + " earned: " + amount;
        world.Log.Info(output);
        currentAward = amount;
    }
}
