using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui.Cells;

/// <summary>
/// One gear card: the part's icon on its kind's colour, its level, stars and copies, and the marks for new, locked,
/// equipped, selected and fully upgraded. The gear window and the gacha window fill it; a tap selects it in the gear
/// window unless its owner switched taps off.
/// </summary>
public sealed class UI_Slot_Parts : Behaviour
{
    /// <summary>The card reacts to taps; the gacha window's cards do not.</summary>
    public bool isUseButton = true;
    public bool isSelected;
    /// <summary>Index of the shown item in its kind's owned list.</summary>
    public int listID;
    public Image imgPannel = null!;
    public Image partIcon = null!;
    public GameObject markSelect = null!;
    public GameObject markEquipped = null!;
    public GameObject markUpMax = null!;
    public GameObject markNew = null!;
    public GameObject markLocked = null!;
    public Text partLV = null!;
    public Text partCount = null!;
    public Slider partCountSlider = null!;
    public GameObject[] starIcon = [];
    /// <summary>The card's own copy of the shown item.</summary>
    public MyParts _myParts = new();
    /// <summary>The card's button; a card without one is never tapped.</summary>
    public Button? btn_OpenPartInfo;

    protected override void Start()
    {
        btn_OpenPartInfo?.onClick.AddListener(() => SelectThisPart("SelectNormal"));
    }

    /// <summary>The count slider's fill: white while copies are still wanted, the window's full colour once enough are held.</summary>
    public void SetCountFill(Color color) => SetFill(partCountSlider, color);

    /// <summary>Colours the fill of a count slider.</summary>
    public static void SetFill(Slider slider, Color color)
    {
        var fill = slider.fillRect?.GetComponent<Image>();
        if (fill != null) fill.color = color;
    }

    /// <summary>
    /// "SelectNormal" (a tap) or "SelectAuto" (the gear window selecting the equipped part as it refreshes): puts the
    /// item in the selection and marks this card selected. A tap also clears the item's new mark. A card that does
    /// not react to taps, or is already selected, does nothing.
    /// </summary>
    public void SelectThisPart(string type)
    {
        if (type != "SelectNormal" && type != "SelectAuto") return;
        if (!isUseButton || isSelected) return;
        var state = StateList.Instance;
        state.listID_Pop = listID;
        state.isSelected_Pop = _myParts.isEquipped;
        state.partKind_Pop = _myParts.partKind;
        state.count_Pop = _myParts.count;
        state.partID_Pop = _myParts.partID;
        state.partGrade_Pop = _myParts.partGrade;
        state.partLV_Pop = _myParts.partLV;

        var account = SaveData.Instance.myAccount;
        if (type == "SelectNormal")
        {
            var list = account.PartList(_myParts.partKind);
            if (list != null && listID >= 0 && listID < list.Count) list[listID].isNew = false;
            _myParts.isNew = false;
            markNew.SetActive(false);
        }

        var hero = GuiManager.Instance.winMainHero;
        hero?.Hide_AllMark("SlectMark");
        hero?.Select_PartSlot("On");
        isSelected = true;
        markSelect.SetActive(true);
        hero?.Refresh_UpgradeInfo();
        if (account.isViewFirstCutScene) SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        world.Log.Info($"파츠 선택: {_myParts.partKind} {listID}번");
    }
}
