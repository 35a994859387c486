using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Slot;

/// <summary>
/// The odds and payout sheet, opened from the symbol help: for the bet the next spin pays with, each symbol's chance
/// per reel and of three of a kind, and what a drawn spin costs and pays on average; the fixed spins named apart.
/// </summary>
public sealed class OddsSheet : Behaviour
{
    public GameObject window = null!;
    public Button btnOpen = null!;
    /// <summary>Per symbol: its chance on a reel and of three of a kind.</summary>
    public Text[] txtChance = [];
    public Text[] txtThree = [];
    public Text txtJackpot = null!;
    public Text txtBet = null!;
    public Text txtSpent = null!;
    public Text txtPotions = null!;
    public Text txtClovers = null!;
    public Text txtGems = null!;
    public Text txtThunder = null!;
    public Text txtSwords = null!;
    public Text txtFixedSwords = null!;
    public Text txtFirstBossSwords = null!;

    protected override void Start() => btnOpen.onClick.AddListener(BTN_A_Open);

    public void BTN_A_Open()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Refresh();
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, window);
    }

    /// <summary>The odds for the weights the slot machine draws with, at the bet the next spin would pay with.</summary>
    public static SpinOdds Current()
    {
        var tables = JsonLoader.Instance;
        var account = SaveData.Instance.myAccount;
        long bet = tables.tBetting[account.crtBetID].value;
        return SpinOdds.Compute(SlotControl.Instance.symbolsChance, tables.tBalance[0], bet, account.crtBluestoneCount_ThunderTime);
    }

    public void Refresh()
    {
        var odds = Current();
        for (int s = 0; s < txtChance.Length && s < odds.symbolChance.Length; s++)
        {
            txtChance[s].text = Percent(odds.symbolChance[s]);
            txtThree[s].text = Percent(odds.threeChance[s]);
        }
        txtJackpot.text = Percent(odds.jackpotChance);
        txtBet.text = "X" + odds.potionsSpent.ToString(CultureInfo.InvariantCulture);
        txtSpent.text = Amount(odds.potionsSpent);
        txtPotions.text = Amount(odds.paidPerSpin[0]);
        txtClovers.text = Amount(odds.paidPerSpin[1]);
        txtGems.text = Amount(odds.paidPerSpin[2]);
        txtThunder.text = Amount(odds.thunderSecondsPerSpin);
        txtSwords.text = Amount(odds.SwordsPerSpin);
        txtFixedSwords.text = Amount(odds.fixedSpinSwords);
        txtFirstBossSwords.text = Amount(odds.firstBossSpinSwords);
    }

    static string Percent(double p) => (p * 100).ToString(p < 0.001 ? "0.000" : "0.00", CultureInfo.InvariantCulture) + "%";

    static string Amount(double v) => v.ToString(v < 10 ? "0.###" : "#,0.#", CultureInfo.InvariantCulture);
}
