using SlotKnight.Engine.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Core;

/// <summary>
/// Small calculations shared by many parts of the game: the weighted pick, gear values, percentages, the
/// sword row of the current stage, gear slot and icon counts. Floating-point work is single precision
/// throughout, as the balance was tuned with it.
/// </summary>
public sealed partial class CalcFunctions : Behaviour
{
    public static CalcFunctions Instance => World.Current.Singleton<CalcFunctions>("CalcFunctions");

    static MyAccount Account => SaveData.Instance.myAccount;

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            // Destruction waits for the end of the frame; disabled now, the duplicate never starts.
            enabled = false;
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
    }

    /// <summary>A weighted pick of an index with the world's gameplay random value.</summary>
    public int RandomFunc(float[] probs) => RandomFunc(probs, world.Random.Value());

    /// <summary>The weighted pick for a uniform value <paramref name="u"/> in [0, 1]; the last index when nothing is picked (u = 1, all weights zero).</summary>
    public static int RandomFunc(float[] probs, float u)
    {
        float sum = 0f;
        for (int i = 0; i < probs.Length; i++) sum += probs[i];
        float r = sum * u;
        for (int i = 0; i < probs.Length; i++)
        {
            if (r < probs[i]) return i;
            r -= probs[i];
        }
        return probs.Length - 1;
    }

    /// <summary>The chance <see cref="RandomFunc(float[], float)"/> picks each index with: its share of the weights, or the last index when there is no weight.</summary>
    public static double[] Chances(IReadOnlyList<float> weights)
    {
        double sum = 0;
        for (int i = 0; i < weights.Count; i++) sum += weights[i];
        var chance = new double[weights.Count];
        if (chance.Length == 0) return chance;
        if (sum <= 0) chance[^1] = 1;
        else for (int i = 0; i < chance.Length; i++) chance[i] = weights[i] / sum;
        return chance;
    }

    /// <summary>The value of an owned part, to one decimal: weapon power, helmet gold percent, glove value (less 100), cloak speed percent.</summary>
    public float GetCrtPartValue(string type, int crtListID)
    {
        var list = Account.PartList(type);
        if (list == null || list.Count == 0) return 0f;
        var item = list[crtListID];
        var row = GearKinds.Table(type)![item.partID];
        float s = JsonLoader.Instance.tChanceGacha[item.partGrade].upStarPercent;
        float v = row.value;
        float u = row.upValue;
        float b = v + v * (s / 100f) + (u + u * (s / 100f)) * item.partLV;
        float value = type switch
        {
            PartKinds.Weapon => b + RebirthBonus(w => w.addPowerPercent, Account.crtBluestoneCount_Power, b),
            PartKinds.Helmet => b + RebirthBonus(w => w.addGoldPercent, Account.crtBluestoneCount_Gold, b),
            PartKinds.Glove => b - 100f,
            _ => b,
        };
        return MathF.Round(value * 10f, MidpointRounding.ToEven) * 0.1f;
    }

    /// <summary>The value an owned part gains per upgrade level.</summary>
    public float GetCrtPartValue_OnceUp(string type, int crtListID)
    {
        var list = Account.PartList(type);
        if (list == null || list.Count == 0) return 0f;
        var item = list[crtListID];
        float s = JsonLoader.Instance.tChanceGacha[item.partGrade].upStarPercent;
        float u = GearKinds.Table(type)![item.partID].upValue;
        return u + u * (s / 100f);
    }

    /// <summary><paramref name="currentPercent"/> percent of <paramref name="maxValue"/>, to the nearest integer with ties to even.</summary>
    public float GetPercentageValue(float currentPercent, float maxValue)
        => MathF.Round(currentPercent * 0.01f * maxValue, MidpointRounding.ToEven);

    /// <summary>The factor a percent bonus makes: 25 gives 1.25.</summary>
    public float GetPercentageMulti(float currentPercent) => currentPercent * 0.01f + 1f;

    public float GetSliderValue(float currentStatValue, float sliderMaxValue, float maxStatValue)
        => currentStatValue * sliderMaxValue / maxStatValue;

    /// <summary>The bet row whose sword the current stage uses.</summary>
    public int GetSwordUnlockStageID() => SwordBands.RowForStage(JsonLoader.Instance.tBetting, Account.crtStageID);

    /// <summary>Swords spent per strike on the current stage.</summary>
    public int GetMaxSwordCount()
    {
        int row = GetSwordUnlockStageID();
        int count = JsonLoader.Instance.tBetting[row].swordOutCount;
        world.Log.Info($"검 단계 = {row}, 한 번에 쓰는 검 = {count}");
        return count;
    }

    /// <summary>Shows the current sword set on the HUD anchor and on every reel image that shows a sword.</summary>
    public void RefreshAllSwordIcons()
    {
        var slot = SlotControl.Instance;
        int swordID = JsonLoader.Instance.tBetting[GetSwordUnlockStageID()].swordID;
        ShowSwordIcon(slot, swordID);
        foreach (var reel in slot._reelControl) ShowReelSymbols(reel, swordID);
    }

    /// <summary>How many gear cards the gear and gacha windows need: the longest owned list or the largest box, plus the ad box's middle bonus.</summary>
    public int GetPartSlotMaxCount()
    {
        var a = Account;
        var balance = JsonLoader.Instance.tBalance[0];
        int most = Math.Max(Math.Max(a.myWeaponList.Count, a.myHelmetList.Count), Math.Max(a.myGloveList.Count, a.myCloakList.Count));
        most = Math.Max(most, balance.getCount_GoldBox + GetBoxBonusCount() + 5);
        most = Math.Max(most, Math.Max(balance.getCount_GemBox, balance.getCount_SpecialBox));
        var gacha = GuiManager.Instance.winGachaBox ?? throw new InvalidOperationException("The GUI manager has no gacha window.");
        return most + gacha.adsMulti_M;
    }

    /// <summary>Extra parts in every gold box, bought with bluestones at rebirth.</summary>
    public int GetBoxBonusCount() => Account.crtBluestoneCount_Box;

    /// <summary>Shows <paramref name="count"/> + 1 stars (grade 0 is one star) and hides the rest.</summary>
    public void ShowStarIcon(int count, GameObject[] icons)
    {
        if (icons.Length == 0)
        {
            world.Log.Error("배열에 별아이콘이 등록되지 않았습니다");
            return;
        }
        foreach (var icon in icons) icon.SetActive(false);
        for (int i = 0; i <= count && i < icons.Length; i++) icons[i].SetActive(true);
    }

    /// <summary>How many gold icons fly for a gold gain.</summary>
    public long GetGoldIconCount(long goldAmount)
    {
        if (goldAmount < 100) return 5;
        if (goldAmount < 220) return goldAmount / 20;
        return 10;
    }

    public bool IsOnline() => world.Services.application.isNetworkReachable;

    /// <summary>The rebirth steps' share of a base value; the rebirth window holds the percent per step.</summary>
    float RebirthBonus(Func<WinRebirth, float> percentPerStep, int steps, float baseValue)
    {
        // Without steps there is no bonus, so a scene without the rebirth window still computes values.
        if (steps == 0) return 0f;
        var rebirth = GuiManager.Instance.winRebirth ?? throw new InvalidOperationException("The GUI manager has no rebirth window.");
        return GetPercentageValue(percentPerStep(rebirth) * steps, baseValue);
    }
}
