using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Progression;

/// <summary>
/// The chest odds sheet, opened from the symbol help: the parts each chest holds, then for one part of any chest the
/// chance of each kind, of the likeliest parts of each kind (the rest summed) and of each grade, as the opening draws.
/// </summary>
public sealed class ChestOddsSheet : Behaviour
{
    /// <summary>The likeliest parts shown per kind; the others are summed.</summary>
    public const int TopParts = 3;

    public GameObject window = null!;
    public Button btnOpen = null!;
    public WinGachaBox gacha = null!;
    public Text txtGold = null!, txtGem = null!, txtTicket = null!, txtAds = null!, txtCopies = null!, txtGrade = null!;
    /// <summary>Per kind page: its chance, the likeliest parts' icons and chances, and the rest.</summary>
    public Text[] txtKind = [];
    public Image[][] imgTop = [];
    public Text[][] txtTop = [];
    public Text[] txtOthers = [];

    protected override void Start() => btnOpen.onClick.AddListener(BTN_A_Open);

    public void BTN_A_Open()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Refresh();
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, window);
    }

    public void Refresh()
    {
        var tables = JsonLoader.Instance;
        var odds = ChestOdds.Compute(tables);
        int gold = WinGachaBox.GoldBoxCount(), gem = tables.tBalance[0].getCount_GemBox;
        int adsLow = Math.Min(gacha.adsMulti_L, Math.Min(gacha.adsMulti_M, gacha.adsMulti_R));
        int adsHigh = Math.Max(gacha.adsMulti_L, Math.Max(gacha.adsMulti_M, gacha.adsMulti_R));
        txtGold.text = "X " + Num(gold);
        txtGem.text = "X " + Num(gem);
        txtTicket.text = "X " + Num(gold) + " / X " + Num(gem);
        txtAds.text = "X " + Num(gold + adsLow) + "–" + Num(gold + adsHigh);
        txtCopies.text = odds.copiesPerPart.ToString("0.##", CultureInfo.InvariantCulture);
        txtGrade.text = Percent(odds.gradeChance[ChestRules.DrawnGrade]);
        for (int k = 0; k < txtKind.Length && k < odds.kindChance.Length; k++)
        {
            txtKind[k].text = Percent(odds.kindChance[k]);
            var table = GearKinds.Table(GearKinds.ByPage[k])!;
            var top = odds.Top(k, TopParts);
            double rest = odds.kindChance[k];
            for (int i = 0; i < txtTop[k].Length; i++)
            {
                bool shown = i < top.Length;
                imgTop[k][i].gameObject.SetActive(shown);
                txtTop[k][i].text = shown ? Percent(odds.PartChance(k, top[i])) : "";
                if (!shown) continue;
                imgTop[k][i].sprite = "Icons/" + table[top[i]].iconName;
                rest -= odds.PartChance(k, top[i]);
            }
            txtOthers[k].text = Percent(Math.Max(0, rest));
        }
    }

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    static string Percent(double p) => (p * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";
}
