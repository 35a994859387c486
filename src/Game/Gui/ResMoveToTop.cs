using System.Collections;
using System.Numerics;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Slot;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Gui;

/// <summary>
/// One flying resource icon from the pool: it turns as it flies to its HUD counter with an upright picture
/// inside, bounces the counter on arrival, refreshes the value shown there and hides itself.
/// </summary>
public sealed class ResMoveToTop : Behaviour
{
    /// <summary>Its length is the flight time.</summary>
    public const string FlightClip = "ResIconMoveOffset";

    public EngineAnimation _anim = null!;
    // Per resource: element 0 the turning picture, element 1 the picture inside it kept upright.
    public GameObject[] resPortionGroup = [];
    public GameObject[] resStarGroup = [];
    public GameObject[] resGemGroup = [];
    public GameObject[] resThunderGroup = [];
    public GameObject[] resSwordGroup = [];
    public GameObject[] resGoldGroup = [];
    public GameObject[] resSpecGemGroup = [];
    public GameObject[] resGachaGroup = [];
    public int symbolID;
    public Vector3 resStartPos;
    public float flyingTime;
    /// <summary>Keeps the inner pictures upright while the icon turns.</summary>
    public bool isRotZero;
    /// <summary>The flying sword's inner picture.</summary>
    public Image? thisSwordImg;
    /// <summary>The HUD sword anchor's picture, which shows the current sword.</summary>
    public Image? crtSwordImg;

    Coroutine? flight;
    GameObject[][] groups = [];

    protected override void Awake() => groups = [resPortionGroup, resStarGroup, resGemGroup, resThunderGroup, resSwordGroup, resGoldGroup, resSpecGemGroup, resGachaGroup];

    protected override void OnEnable() => transform.localScale = Vector3.One;

    protected override void Update()
    {
        if (!isRotZero) return;
        foreach (var group in groups)
            if (group.Length > 1) group[1].transform.rotation = Quaternion.Identity;
    }

    /// <summary>Starts the flight of one icon of kind <paramref name="symID"/>; a flight already under way on this icon starts over.</summary>
    public void ResMoveTo(int symID, Vector3 startPos)
    {
        symbolID = symID;
        resStartPos = startPos;
        StopCoroutine(flight);
        flight = StartCoroutine(ResMoveTo_Co());
    }

    IEnumerator ResMoveTo_Co()
    {
        isRotZero = true;
        foreach (var group in groups)
            if (group.Length > 0) group[0].SetActive(false);
        var (picture, target) = PictureAndTarget(symbolID);
        if (picture == null || target == null)
        {
            // A kind without a picture or a counter flies nothing; the icon goes back to the pool.
            isRotZero = false;
            gameObject.SetActive(false);
            yield break;
        }
        picture.SetActive(true);
        transform.position = resStartPos;
        transform.eulerAngles = new Vector3(0f, 0f, world.CosmeticRandom.Range(0, 360));
        flyingTime = _anim.GetClip(FlightClip)?.length ?? 0f;
        _anim.Play(FlightClip);
        world.Tweens.KillAll(gameObject);
        transform.MoveTo(target.transform.position, flyingTime).SetEase(Ease.InCirc);
        yield return null;
        yield return new WaitForSeconds(flyingTime);

        isRotZero = false;
        picture.SetActive(false);
        target.transform.localScale = Vector3.One;
        SoundManager.Instance.PlaySound(SoundActs.Play, symbolID is >= 4 and <= 6 ? SoundNames.Get_Sword : SoundNames.Get_Res);
        world.Tweens.KillAll(target);
        target.transform.ScaleTo(new Vector3(1.4f, 1.4f, 1f), 0.15f).SetEase(Ease.OutQuad);
        target.transform.ScaleTo(Vector3.One, 0.15f).SetDelay(0.15f).SetEase(Ease.InQuad);
        yield return null;

        RefreshReceiver(symbolID);
        gameObject.SetActive(false);
    }

    /// <summary>The picture to show and the HUD object to fly to, by kind; nulls for a kind that flies nothing.</summary>
    (GameObject? picture, GameObject? target) PictureAndTarget(int symID)
    {
        var slot = SlotControl.Instance;
        switch (symID)
        {
            case 0: return (First(resPortionGroup), slot.posPortionInScreen);
            case 1: return (First(resStarGroup), slot.posStarInScreen);
            case 2: return (First(resGemGroup), slot.posGemInScreen);
            case 3: return (First(resThunderGroup), slot.posThunderInScreen);
            case 4:
            case 5:
            case 6:
                crtSwordImg = slot.posSwordInScreen?.GetComponent<Image>();
                if (thisSwordImg != null && crtSwordImg != null) thisSwordImg.sprite = crtSwordImg.sprite;
                return (First(resSwordGroup), slot.posSwordInScreen);
            case 7: return (First(resGachaGroup), slot.posGachaInScreen);
            case 9: return (First(resSpecGemGroup), GuiManager.Instance.winRebirth?.btn_OpenRebirthWin?.gameObject);
            case 100:
                var gold = First(resGoldGroup);
                if (gold != null) gold.transform.localScale = new Vector3(0.5f);
                return (gold, slot.posGoldInScreen);
            default: return (null, null);
        }
    }

    static GameObject? First(GameObject[] group) => group.Length > 0 ? group[0] : null;

    /// <summary>The counter shows the new amount only now; the ledger changed it when the flight began.</summary>
    static void RefreshReceiver(int symID)
    {
        var gui = GuiManager.Instance;
        switch (symID)
        {
            case 0:
                gui.RefreshMainScreenText(HudGroups.Portion);
                SlotControl.Instance.CheckAdsPotionBtn();
                break;
            case 1:
            case 2:
            case 100:
                gui.RefreshMainScreenText(HudGroups.Res);
                break;
            case 4:
            case 5:
            case 6:
                gui.RefreshMainScreenText(HudGroups.Sword);
                break;
            case 7:
                NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Gacha);
                break;
        }
    }
}
