using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui;

/// <summary>The prompt that asks for a store review after every fifth stage, until the player has reviewed once.</summary>
public sealed class WinReview : Behaviour
{
    public GameObject? winReviewObj;
    public Button? btnReview;
    /// <summary>Puts the prompt off: it closes as the back key does and comes again at the next fifth stage.</summary>
    public Button? btnLater;

    public static WinReview Instance => World.Current.Singleton<WinReview>("WinReview");

    protected override void Start() => btnReview?.onClick.AddListener(BTN_A_Review);

    /// <summary>
    /// The prompt is due on reaching a stage id that is a positive multiple of 5, before any review, and only
    /// when there is a store page to send the player to.
    /// </summary>
    public bool IsDue(int stageID) => !SaveData.Instance.myAccount.isReviewed && stageID > 0 && stageID % 5 == 0
        && winReviewObj != null && GuiManager.Instance.hasStorePage;

    /// <summary>Opens the prompt when it is due at this stage.</summary>
    public void OpenIfDue(int stageID)
    {
        if (IsDue(stageID)) GuiManager.Instance.WinLayers_Open(WindowOpens.New, winReviewObj!);
    }

    /// <summary>Marks the review as given, opens the store page and closes the prompt.</summary>
    public void BTN_A_Review()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        SaveData.Instance.myAccount.isReviewed = true;
        var gui = GuiManager.Instance;
        gui.OpenStorePage();
        gui.WinLayers_Close();
    }
}
