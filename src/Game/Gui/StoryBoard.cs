using System.Collections;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.Tweening;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui;

/// <summary>
/// The two-page opening comic of a new save: the panels of a page fade in one by one, the next button turns the
/// page and, after the second, closes the comic and opens the first tutorial window. The skip button ends it at once.
/// Until the comic has been seen the reel and hero sounds stay silent.
/// </summary>
public sealed class StoryBoard : Behaviour
{
    public const float PanelFadeTime = 1f;
    public const float PanelDelay = 1.5f;
    /// <summary>The second page's panels wait this much longer each.</summary>
    public const float SecondPageExtraDelay = 0.3f;
    public const float FirstPanelWait = 0.2f;

    public GameObject? storyBoardMain;
    public GameObject? p1_Group;
    public GameObject? p2_Group;
    public Image[] p1_Cuts = [];
    public Image[] p2_Cuts = [];
    public Button? btn_Next;
    public Button? btn_Skip;
    /// <summary>0 once page 1 is complete, 1 once page 2 is complete; -1 while page 1 still plays.</summary>
    public int pageNum = -1;
    /// <summary>The alpha a panel starts from before it fades in.</summary>
    public float firstAlpha = 0.01f;
    public Color cutColor = Color.white;

    Coroutine? page;

    public static StoryBoard Instance => World.Current.Singleton<StoryBoard>("StoryBoard");

    static MyAccount Account => SaveData.Instance.myAccount;

    /// <summary>The comic is on screen.</summary>
    public bool isPlaying => storyBoardMain != null && storyBoardMain.activeSelf;

    protected override void Start()
    {
        btn_Next?.onClick.AddListener(BTN_A_Next);
        btn_Skip?.onClick.AddListener(BTN_A_Skip);
        if (!Account.isViewFirstCutScene) SetStart();
        else NewNotiManager.Instance.OpenFirstTutoWin();
    }

    /// <summary>Shows page 1 with every panel faint and starts fading its panels in.</summary>
    public void SetStart()
    {
        // A panel's frame, picture and caption fade in together.
        foreach (var cut in p1_Cuts.Concat(p2_Cuts))
            foreach (var graphic in cut.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                cutColor = graphic.color;
                graphic.color = cutColor.WithAlpha(firstAlpha);
            }
        p1_Group?.SetActive(true);
        p2_Group?.SetActive(false);
        btn_Next?.gameObject.SetActive(false);
        storyBoardMain?.SetActive(true);
        pageNum = -1;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Music_Normal);
        page = StartCoroutine(Page_Co(p1_Cuts, PanelDelay, 0));
    }

    /// <summary>Turns to page 2 once page 1 is complete; closes the comic once page 2 is.</summary>
    public void BTN_A_Next()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        if (pageNum == 0)
        {
            p1_Group?.SetActive(false);
            p2_Group?.SetActive(true);
            btn_Next?.gameObject.SetActive(false);
            page = StartCoroutine(Page_Co(p2_Cuts, PanelDelay + SecondPageExtraDelay, 1));
        }
        else if (pageNum == 1) Finish();
    }

    /// <summary>Ends the comic wherever it is, as the last page's next button does.</summary>
    public void BTN_A_Skip()
    {
        if (!isPlaying) return;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Finish();
    }

    IEnumerator Page_Co(Image[] cuts, float delay, int completedPage)
    {
        yield return new WaitForSeconds(FirstPanelWait);
        foreach (var cut in cuts)
        {
            SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
            foreach (var graphic in cut.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.FadeTo(1f, PanelFadeTime);
            yield return new WaitForSeconds(delay);
        }
        pageNum = completedPage;
        btn_Next?.gameObject.SetActive(true);
        page = null;
    }

    void Finish()
    {
        if (page != null) StopCoroutine(page);
        page = null;
        foreach (var cut in p1_Cuts.Concat(p2_Cuts))
            foreach (var graphic in cut.GetComponentsInChildren<Graphic>(includeInactive: true)) world.Tweens.KillAll(graphic);
        Account.isViewFirstCutScene = true;
        storyBoardMain?.SetActive(false);
        NewNotiManager.Instance.OpenFirstTutoWin();
    }
}
