using System.Globalization;
using System.Text;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Platform.Offerwall;

/// <summary>
/// An offerwall kept on this machine: its view offers sample tasks whose completion credits the balance, kept in
/// the save folder in the offerwall's own currency, as the provider's servers keep it. It connects on its own once
/// the game listens; the failure fields make it refuse as a real one can.
/// </summary>
public sealed class LocalOfferwall(ISaveStore files) : IOfferwallService
{
    public const string BalanceFile = "offerwall.json";

    IOfferwallListener? current;
    int? balance;

    public string currency = "GEM";
    /// <summary>Connect when the game first listens, as the provider's library does at start.</summary>
    public bool connectOnListen = true;
    public bool connectFails;
    public bool balanceFails;
    public bool spendFails;
    /// <summary>Shows the offers; null shows nothing and dismisses at once.</summary>
    public IOfferwallView? view;

    public bool isConnected { get; private set; }

    public IOfferwallListener? listener
    {
        get => current;
        set
        {
            bool first = current == null && value != null;
            current = value;
            if (first && connectOnListen && !isConnected) Connect();
        }
    }

    public int Balance => balance ??= ReadBalance();

    public void Connect()
    {
        DeferredCalls.Later(() =>
        {
            if (connectFails)
            {
                current?.OnConnectFailure("connection refused");
                return;
            }
            isConnected = true;
            current?.OnConnectSuccess();
        });
    }

    public OfferwallPlacement CreatePlacement(string name) => new(name);

    public void RequestContent(OfferwallPlacement placement)
    {
        DeferredCalls.Later(() =>
        {
            if (!isConnected)
            {
                current?.OnRequestFailure(placement, "not connected");
                return;
            }
            placement.isContentAvailable = true;
            current?.OnRequestSuccess(placement);
        });
    }

    public void ShowContent(OfferwallPlacement placement)
    {
        DeferredCalls.Later(() => current?.OnContentShow(placement));
        void Closed() => DeferredCalls.Later(() =>
        {
            placement.isContentAvailable = false;
            current?.OnContentDismiss(placement);
        });
        if (view == null) Closed();
        else view.Present(placement, currency, Credit, Closed);
    }

    /// <summary>An offer was completed: the balance grows and the game hears of the earnings.</summary>
    public void Credit(int amount)
    {
        if (amount <= 0) return;
        balance = (int)Math.Min(int.MaxValue, (long)Balance + amount);
        WriteBalance();
        DeferredCalls.Later(() => current?.OnEarnedCurrency(currency, amount));
    }

    public void GetCurrencyBalance()
    {
        DeferredCalls.Later(() =>
        {
            if (balanceFails || !isConnected) current?.OnBalanceFailure(isConnected ? "balance unavailable" : "not connected");
            else current?.OnBalanceResponse(currency, Balance);
        });
    }

    public void SpendCurrency(int amount)
    {
        DeferredCalls.Later(() =>
        {
            if (spendFails || !isConnected || amount < 0 || amount > Balance)
            {
                current?.OnSpendFailure(amount > Balance ? "balance too low" : "spend unavailable");
                return;
            }
            balance = Balance - amount;
            WriteBalance();
            current?.OnSpendResponse(currency, Balance);
        });
    }

    int ReadBalance()
    {
        byte[]? bytes;
        try
        {
            bytes = files.Read(BalanceFile);
        }
        catch (InvalidDataException)
        {
            bytes = [];
        }
        if (bytes == null) return 0;
        if (int.TryParse(Encoding.UTF8.GetString(bytes).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int value)) return value;
        string? aside = files.SetAside(BalanceFile);
        World.Current.Log.Error($"오퍼월 잔액 파일을 읽을 수 없어 {aside}(으)로 옮겼습니다");
        return 0;
    }

    void WriteBalance()
    {
        files.Write(BalanceFile, Encoding.UTF8.GetBytes(Balance.ToString(CultureInfo.InvariantCulture)));
        if (files.writeFailure is { } failure) World.Current.Log.Error("오퍼월 잔액을 저장하지 못했습니다: " + failure);
    }
}
