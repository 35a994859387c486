using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Slot.Ledger;

/// <summary>The session totals window, opened from the symbol help: the spin ledger's totals and its export to CSV.</summary>
public sealed class SpinTotals : Behaviour
{
    public GameObject window = null!;
    public Button btnOpen = null!;
    public Button btnExport = null!;
    public Text txtSpins = null!;
    public Text txtSpent = null!;
    public Text txtPotions = null!;
    public Text txtClovers = null!;
    public Text txtGems = null!;
    public Text txtThunder = null!;
    public Text txtSwords = null!;
    public Text txtJackpots = null!;
    public Text txtBiggest = null!;
    /// <summary>The export's line: hidden until a file is written, then its name.</summary>
    public GameObject exportedObj = null!;
    public Text txtExported = null!;

    /// <summary>The name of the last export in the data folder, or null.</summary>
    public string? lastExport;

    protected override void Start()
    {
        btnOpen.onClick.AddListener(BTN_A_Open);
        btnExport.onClick.AddListener(BTN_A_Export);
    }

    public void BTN_A_Open()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        exportedObj.SetActive(false);
        Refresh();
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, window);
    }

    public void Refresh()
    {
        var l = SlotControl.Instance.ledger;
        txtSpins.text = Amount(l.spins);
        txtSpent.text = Amount(l.potionsSpent);
        txtPotions.text = Amount(l.potionsWon);
        txtClovers.text = Amount(l.cloversWon);
        txtGems.text = Amount(l.gemsWon);
        txtThunder.text = Amount(l.thunderWon);
        txtSwords.text = Amount(l.swordsWon);
        txtJackpots.text = Amount(l.jackpots);
        txtBiggest.text = Amount(l.biggestSwords);
    }

    /// <summary>Writes the kept spins to a new CSV file in the data folder and names it in the window.</summary>
    public void BTN_A_Export()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var services = world.Services;
        string name = SpinLedger.ExportName(services.clock.Now);
        services.saves.Write(name, SlotControl.Instance.ledger.ToCsv());
        lastExport = name;
        txtExported.text = name;
        exportedObj.SetActive(true);
        world.Log.Info($"스핀 기록 내보내기: {name}");
    }

    static string Amount(long v) => GuiManager.Instance.ReturnThreeDivide(v);
}
