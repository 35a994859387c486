using System.Collections;
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Presentation;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Battle;

/// <summary>
/// The hero's hit points: after each attack the current enemy strikes back, the shield may block the blow, and a
/// hero brought to zero dies and waits for the restart. Lives beside <see cref="HeroAction"/> on the hero container.
/// </summary>
public sealed class PlayerHit : Behaviour
{
    public static readonly Vector3 DeathCameraOffset = new(18f, 1.5f, 0f);

    public int playerHP_Start = 100;
    /// <summary>Hit points a blow takes; doubled in a boss battle.</summary>
    public int enemyAttackPoint = 10;
    public int playerHP;
    /// <summary>A counter-attack is under way; windows and the boss call wait for it.</summary>
    public bool isPlayerHit;
    public GameObject? fX_Player_Hit;
    public GameObject? fX_Player_Defence;
    public Transform? hpBarPos;
    public GameObject? deathScreenUI;
    public Button? btn_Restart;
    public GameObject? hpBarObj;
    public Animator? anim_Player;
    public Animator? anim_Enemy;
    public EngineAnimation? anim_Screen;
    public HpBarInfo? _hpBarInfo;
    public HeroAction? _heroAction;
    public Info_Enemy? _info_Enemy;
    public MultiTargetCamera? _multiTargetCamera;
    public Vector3 cameFirstOffset;

    /// <summary>The hero is struck back or dead: the windows' buttons and the offers ignore presses until it is over.</summary>
    public static bool IsHeroBusy(PlayerHit? hit) => (hit != null && hit.isPlayerHit) || StateList.Instance.isPlayerDead;

    Coroutine? attackCo;
    Coroutine? deathCo;
    Coroutine? restartCo;

    static StateList State => StateList.Instance;

    static MyAccount Account => SaveData.Instance.myAccount;

    protected override void Start()
    {
        btn_Restart?.onClick.AddListener(RestartAgain);
        FirstSetting();
    }

    void FirstSetting()
    {
        if (hpBarObj == null && hpBarPos != null)
        {
            hpBarObj = PrefabsList.Instance.hpBarObj.Instantiate(hpBarPos);
            hpBarObj.transform.localPosition = Vector3.Zero;
            hpBarObj.transform.localRotation = Quaternion.Identity;
            hpBarObj.transform.localScale = Vector3.One;
        }
        playerHP = playerHP_Start;
        _hpBarInfo = hpBarObj?.GetComponent<HpBarInfo>();
        SetBar();
        _heroAction = GetComponent<HeroAction>();
        anim_Player = _heroAction?.anim_Player;
        anim_Screen = deathScreenUI?.GetComponent<EngineAnimation>();
        _multiTargetCamera = GameManager.Instance.camMain?.GetComponent<MultiTargetCamera>();
        if (_multiTargetCamera != null) cameFirstOffset = _multiTargetCamera.offset;
    }

    // The body is spawned by the stage builder, which may run after this component started.
    Animator? HeroAnimator => anim_Player ??= _heroAction?.anim_Player;

    protected override void Update()
    {
        var icon = _hpBarInfo?.shieldIcon;
        if (icon == null) return;
        bool blocked = IsDefended();
        if (icon.activeSelf != blocked) icon.SetActive(blocked);
    }

    /// <summary>The current enemy strikes back, if the hero has hurt it; called when an attack ends.</summary>
    public void Enemy_Attack()
    {
        var enemy = _heroAction?.crtEnemy;
        if (enemy == null) return;
        _info_Enemy = enemy.GetComponent<Info_Enemy>();
        if (_info_Enemy == null) return;
        anim_Enemy = _info_Enemy.childMainBody.GetComponent<Animator>();
        // A fresh target does not strike, nor does one already killed that is still named as the target.
        if (_info_Enemy.isDead || !(_info_Enemy.enemyHP_All > _info_Enemy.enemyHP)) return;
        StopCoroutine(attackCo);
        attackCo = StartCoroutine(Enemy_Attack_Co());
    }

    IEnumerator Enemy_Attack_Co()
    {
        if (State.isBossBtn_Clicked) yield break;
        isPlayerHit = true;
        anim_Enemy?.SetTrigger("Attack_Ready");
        yield return new WaitForSeconds(0.7f);
        HeroAnimator?.Rebind();
        anim_Enemy?.SetTrigger("Attack_R");
        yield return new WaitForSeconds(0.3f);
        Player_Hit();
        if (State.isPlayerDead)
        {
            isPlayerHit = false;
            yield break;
        }
        yield return new WaitForSeconds(0.4f);
        anim_Enemy?.SetTrigger("Attack_L");
        yield return new WaitForSeconds(0.3f);
        Player_Hit();
        isPlayerHit = false;
    }

    /// <summary>One enemy blow: blocked by the shield, or it takes hit points.</summary>
    public void Player_Hit()
    {
        if (IsDefended()) Defence_Success();
        else Defence_Fail();
    }

    /// <summary>Blows do no harm for a beginner-package owner, while the boss waits to be called, and during a spin.</summary>
    bool IsDefended()
    {
        var state = State;
        var account = Account;
        if (account.isGetBeginner || state.isSlotRolling) return true;
        return !state.isBossBattle && account.myMissionList.Count > account.crtStageID && account.myMissionList[account.crtStageID].subClearNum == 3;
    }

    void Defence_Success()
    {
        Restart(fX_Player_Defence);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Hit_Enemy_Defence);
        HeroAnimator?.SetTrigger("Defence");
        if (_hpBarInfo?.shieldIcon != null) Actions_GUI.Instance.ObjScaleUpDown(_hpBarInfo.shieldIcon, 1.3f);
    }

    void Defence_Fail()
    {
        Restart(fX_Player_Hit);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Hit_Enemy);
        HeroAnimator?.SetTrigger("Hit_R");
        playerHP -= enemyAttackPoint * (State.isBossBattle ? 2 : 1);
        SetBar();
        if (playerHP <= 0)
        {
            world.Log.Info("플레이어 사망");
            Player_Death();
        }
    }

    /// <summary>(Re)starts the death sequence.</summary>
    public void Player_Death()
    {
        StopCoroutine(deathCo);
        deathCo = StartCoroutine(Player_Death_Co());
    }

    IEnumerator Player_Death_Co()
    {
        var gui = GuiManager.Instance;
        var state = State;
        gui.cantClickWall?.SetActive(true);
        state.isPlayerDead = true;
        state.isBossTimeGoing = false;
        world.Time.timeScale = 0.3f;
        if (_multiTargetCamera != null) _multiTargetCamera.offset = DeathCameraOffset;
        HeroAnimator?.Rebind();
        HeroAnimator?.SetTrigger("Death");
        yield return new WaitForSeconds(1.5f);
        if (state.isBossBattle)
        {
            gui.cantClickWall?.SetActive(false);
            gui.BossBattle_Timer_End();
            yield break;
        }
        anim_Screen?.Play("PlayerDead_CutClose");
        deathScreenUI?.SetActive(true);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Music_Battle_Boss_Fail);
        world.Time.timeScale = 1f;
        yield return new WaitForSeconds(0.5f);
    }

    /// <summary>Gets the hero up again: full hit points, the current sub-stage's experience lost.</summary>
    public void RestartAgain()
    {
        StopCoroutine(restartCo);
        restartCo = StartCoroutine(RestartAgain_Co());
    }

    IEnumerator RestartAgain_Co()
    {
        var state = State;
        var gui = GuiManager.Instance;
        state.isPlayerDead = false;
        if (btn_Restart != null) Actions_GUI.Instance.ObjScaleUpDown(btn_Restart.gameObject, 0.9f);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        yield return new WaitForSeconds(0.5f);

        HeroAnimator?.SetTrigger("Getup");
        playerHP = playerHP_Start;
        SetBar();
        var account = Account;
        if (account.myMissionList[account.crtStageID].subClearNum <= 2) account.crtStageExp = 0;
        if (gui.txtStageNum != null) Actions_GUI.Instance.ObjScaleUpDown(gui.txtStageNum.gameObject, 4f, 0.2f);
        gui.animSubStageRing?.Play("GUI_ChangeStage_Sub");
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_2);
        gui.RefreshMainScreenText(HudGroups.Stage);
        if (_multiTargetCamera != null) _multiTargetCamera.offset = cameFirstOffset;
        if (!state.isBossBattle && anim_Screen != null)
        {
            anim_Screen.Play("PlayerDead_Open");
            SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Music_Open_Gate);
            yield return new WaitForSeconds(anim_Screen.GetClip("PlayerDead_Open")?.length ?? 0f);
            deathScreenUI?.SetActive(false);
        }
        gui.cantClickWall?.SetActive(false);
    }

    /// <summary>Full hit points, and the bar sized for the kind of battle; at every sub-stage clear and boss battle start and end.</summary>
    public void BossBattle_StartEnd()
    {
        playerHP = playerHP_Start;
        SetBar();
        if (hpBarObj != null) hpBarObj.transform.localScale = new Vector3(State.isBossBattle ? 0.6f : 1f);
    }

    /// <summary>"Show" or "Hide" the hero's bar; other values do nothing.</summary>
    public void ShowHideHpBar(string type)
    {
        if (hpBarObj == null) return;
        if (type == "Show") hpBarObj.SetActive(true);
        else if (type == "Hide") hpBarObj.SetActive(false);
    }

    void SetBar()
    {
        if (_hpBarInfo != null) _hpBarInfo.hpSliderBar.value = CalcFunctions.Instance.GetSliderValue(playerHP, 1f, playerHP_Start);
    }

    static void Restart(GameObject? fx)
    {
        if (fx == null) return;
        fx.SetActive(false);
        fx.SetActive(true);
    }
}
