using System.Collections;
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.Tweening;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Battle;

/// <summary>
/// Turns the swords won at the slot into strikes: the hero walks up to the first living enemy, strikes while the
/// stock allows, collects gold and stage experience per kill, raises the sub-stage and moves on; at the end it hands
/// back to the slot (auto spin) and to the enemy's counter-attack. In a boss battle it strikes the boss.
/// </summary>
public sealed class HeroAction : Behaviour
{
    static readonly string[] Skills = ["AttackSkill_1", "AttackSkill_2", "AttackSkill_3"];

    public Animator anim_Player = null!;
    public Animator? anim_Enemy;
    public GameObject? crtEnemy;
    public Prefab? enemySweatFX;
    public GameObject? instanceEnemySweatFX;
    public Transform? moveTarget;
    public float moveTime = 1f;
    public float attackInterval = 0.6f;
    /// <summary>The hero stands at the current target.</summary>
    public bool isMoved;
    /// <summary>Which arm struck last; alternates the strike.</summary>
    public bool isAttacked_R;
    public GameObject? effectAttack_R;
    public GameObject? effectAttack_L;
    /// <summary>The hit effect; damage numbers rise from its place.</summary>
    public GameObject? effectHit;
    public GameObject? fxThunder_Group;
    public float rotSpeed;
    public int crtStageID;
    public PlayerHit? _playerHit;
    public Info_Enemy? _info_Enemy;
    public HpBarInfo? _hpBarInfo;
    public Transform? posRight;
    public Transform? posLeft;
    public float thunderUpMulti;
    public float crtAttackPow;
    public Transform? enemyTrans;
    public Vector3 screenPos;
    public GameObject? crtWeapon;

    // Fixed for one attack sequence.
    int crtWeaponListID;
    int maxSwordCount;
    float timeSpeed = 1f;
    // Set by a step of the attack that ends it without the wrap-up (a boss kill, the boss clock run out).
    bool attackCut;

    Coroutine? attackCo;
    Coroutine? noSwordCo;

    static StateList State => StateList.Instance;

    static MyAccount Account => SaveData.Instance.myAccount;

    static Stat_Balance Balance => JsonLoader.Instance.tBalance[0];

    protected override void Start()
    {
        if (enemySweatFX != null)
        {
            instanceEnemySweatFX = enemySweatFX.Instantiate(transform.position, Quaternion.Identity);
            instanceEnemySweatFX.SetActive(false);
        }
        State.lastBetID = Account.crtBetID;
        thunderUpMulti = Balance.thunderTimeScale;
        _playerHit = GetComponent<PlayerHit>();
    }

    protected override void Update()
    {
        if (fxThunder_Group == null) return;
        bool show = Account.isThunder_On && !IsHeroWindowFirst();
        if (fxThunder_Group.activeSelf != show) fxThunder_Group.SetActive(show);
    }

    static bool IsHeroWindowFirst()
    {
        var gui = GuiManager.Instance;
        return gui.winLayers.Count > 0 && gui.winName_MainHero.Length > 0 && gui.winLayers[0].name == gui.winName_MainHero;
    }

    /// <summary>The reels have stopped: strike with the swords in stock, or play the empty-handed turn.</summary>
    public void PlayerAttack()
    {
        maxSwordCount = CalcFunctions.Instance.GetMaxSwordCount();
        if (Account.crtSwordAmount >= maxSwordCount)
        {
            FindFirstTarget();
            StopCoroutine(attackCo);
            attackCo = StartCoroutine(PlayerAttack_Co());
        }
        else
        {
            StopCoroutine(noSwordCo);
            noSwordCo = StartCoroutine(PlayerAttack_Co_NoGet());
        }
    }

    public void StopCoroutine_PlayerAttack() => StopCoroutine(attackCo);

    /// <summary>The boss in a boss battle, else the first shown enemy of the field; with none shown the target stays.</summary>
    public void FindFirstTarget()
    {
        var stage = SetStageManager.Instance;
        if (State.isBossBattle)
        {
            if (stage.crtBoss != null) SetTarget(stage.crtBoss);
        }
        else
        {
            foreach (var mon in stage.monList)
            {
                if (mon == null || !mon.activeSelf) continue;
                SetTarget(mon);
                _hpBarInfo = _info_Enemy?.hpBarObj?.GetComponent<HpBarInfo>();
                break;
            }
        }
        AddCamTarget();
    }

    void SetTarget(GameObject enemy)
    {
        crtEnemy = enemy;
        _info_Enemy = enemy.GetComponent<Info_Enemy>();
        moveTarget = _info_Enemy?.playerPos;
    }

    /// <summary>Makes the target the camera rig's second focus.</summary>
    public void AddCamTarget()
    {
        var rig = GameManager.Instance._multiTargetCamera;
        if (rig != null && rig.targets.Length > 1) rig.targets[1] = crtEnemy?.transform;
    }

    /// <summary>
    /// One attack: strike the target as long as the swords allow, collect each kill, move on to the next enemy,
    /// then wrap up. Time running out or a boss kill ends it without the wrap-up.
    /// </summary>
    IEnumerator PlayerAttack_Co()
    {
        yield return AttackStart_Co();

        bool targetGone = false;
        while (true)
        {
            var info = _info_Enemy;
            // Nothing left to strike: a target that is already dead stays named only when no enemy is shown.
            if (info == null || info.isDead)
            {
                targetGone = true;
                break;
            }
            TurnToTarget();
            if (info.enemyHP > 0) yield return isMoved ? RepeatStrike_Co(info) : FirstStrike_Co(info);

            if (info.enemyHP > 0)
            {
                if (State.bossBattleCondition == BossStates.End)
                {
                    world.Log.Info("공격이 남았지만 시간이 끝남");
                    yield break;
                }
                yield return null;
            }
            else
            {
                yield return Kill_Co(info);
                if (attackCut) yield break;
            }

            if (Account.crtSwordAmount < maxSwordCount || State.isBossBtn_Clicked)
            {
                SlotControl.Instance.Check_SlotBtn_Activation();
                Weapon_ScaleDown();
                yield return new WaitForSeconds(0.2f);
                break;
            }
        }

        WrapUp(targetGone);
    }

    /// <summary>The swords per strike and the speed for this attack; the hero raises the swords won and turns to fight.</summary>
    IEnumerator AttackStart_Co()
    {
        var state = State;
        var account = Account;
        var calc = CalcFunctions.Instance;
        var gui = GuiManager.Instance;

        attackCut = false;
        crtWeaponListID = account.crtMyWeaponListID;
        gui.RefreshMainScreenText(HudGroups.Sword);
        maxSwordCount = calc.GetMaxSwordCount();
        timeSpeed = calc.GetPercentageMulti(account.isCloakEquied ? calc.GetCrtPartValue(PartKinds.Cloak, account.crtMyCloakListID) : 0f);
        SetGameSpeed();
        world.Log.Info($"공격 시작: 속도 {Time.timeScale}");
        anim_Player.SetBool("SlotReady", false);
        state.isSlotRolling = false;
        TurnToTarget();
        anim_Player.SetTrigger("Victory");
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Voice_Attack_Hero_Get_Sword);
        yield return new WaitForSeconds(0.5f);

        SlotControl.Instance.fxRollInstance?.SetActive(false);
        if (state.isBossBattle) state.isBossTimeGoing = true;
        gui.Check_BossBattle();
        yield return null;
    }

    /// <summary>A strike on the target the hero already stands at, arms alternating.</summary>
    IEnumerator RepeatStrike_Co(Info_Enemy info)
    {
        anim_Player.SetTrigger(isAttacked_R ? "Attack_R" : "Attack_L");
        isAttacked_R = !isAttacked_R;
        ShowEnemyHitEffect();
        SpendSwords();
        ComputeAttack();
        world.Log.Info($"연속 공격: {crtAttackPow}");
        ApplyDamage(info);
        yield return new WaitForSeconds(attackInterval);
        UpdateMonsterBar(info);
    }

    /// <summary>The walk up to a new target with a skill strike that lands halfway; it tells the slot whether it was a combo.</summary>
    IEnumerator FirstStrike_Co(Info_Enemy info)
    {
        var state = State;
        ComputeAttack();
        if (Account.isThunder_On) Weapon_ScaleUp();
        world.Log.Info($"첫 공격: {crtAttackPow}");
        TurnTargetToHero(info);
        if (!state.isBossBattle && instanceEnemySweatFX != null)
        {
            instanceEnemySweatFX.transform.position = info.hpBarPos.position;
            instanceEnemySweatFX.SetActive(true);
        }
        anim_Player.SetTrigger(Skills[world.CosmeticRandom.Range(0, Skills.Length)]);
        double h = info.enemyHP;
        double p = crtAttackPow;
        world.Tweens.KillAll(gameObject);
        if (moveTarget != null) transform.MoveTo(moveTarget.position, moveTime).SetEase(Ease.InOutBack);
        state.isComboOn = h <= p;
        yield return null;
        yield return new WaitForSeconds(moveTime * 0.5f);

        SlotControl.Instance.Combo(state.isComboOn ? "On" : "Off");
        world.Log.Info($"콤보 {(state.isComboOn ? "On" : "Off")}");
        ShowEnemyHitEffect();
        instanceEnemySweatFX?.SetActive(false);
        SpendSwords();
        ApplyDamage(info);
        if (info.enemyHP < 0) info.enemyHP = 0;
        yield return new WaitForSeconds(info.enemyHP > 0 ? moveTime * 0.5f : moveTime * 0.15f);
        UpdateMonsterBar(info);
        isMoved = true;
        yield return null;
    }

    /// <summary>
    /// The target's death: experience (perhaps a sub-stage), gold, and the next target; a boss kill opens the result
    /// instead. Sets <see cref="attackCut"/> when the attack ends here without its wrap-up.
    /// </summary>
    IEnumerator Kill_Co(Info_Enemy info)
    {
        var state = State;
        var account = Account;
        info.enemyHP = 0;
        isMoved = false;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Voice_Attack_Hero_Win);
        crtStageID = account.crtStageID;
        if (info.enemyType == "Mon" && ApplyExperience(info, out int cleared))
        {
            yield return new WaitForSeconds(0.1f);
            SubStageClearEffects(cleared);
        }

        // Read after any sub-stage exchange, which has already raised this enemy's reward.
        long g = info.rewardGold;
        g += (long)(Balance.comboMulti * (float)g * (state.comboCount_Multi + 1));
        GameManager.Instance.SetMyRes(LedgerOps.Add, 100, g);
        world.Log.Info($"처치 골드: {g}");
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Stage);
        ShowEnemyDeadEffect();
        enemyTrans = info.transform;
        info.isDead = true;
        isMoved = false;

        if (info.enemyType == "Boss")
        {
            attackCut = true;
            if (!state.isBossTimeGoing) yield break;
            state.bossBattleCondition = BossStates.End;
            account.crtStageExp = 0;
            state.isBossTimeGoing = false;
            WinBossBattleResult.Instance.OpenBattleRsultWin("Success");
            FindFirstTarget();
            yield break;
        }

        info.hpBarObj?.SetActive(false);
        var stage = SetStageManager.Instance;
        if (info.posType == "AddGround") stage.Add_GroundStage_Mon();
        stage.monList.RemoveAll(m => m == null || !m.activeSelf || (m.GetComponent<Info_Enemy>()?.isDead ?? false));
        FindFirstTarget();
        var cam = GameManager.Instance.camMain?.GetComponent<Camera>();
        screenPos = cam != null ? cam.WorldToScreenPoint(enemyTrans.position) : Vector3.Zero;
        var fx = Actions_GUI.Instance;
        fx.isFromEnemy = true;
        fx.ResIconMoving(100, g, screenPos);
        instanceEnemySweatFX?.SetActive(false);
        if (account.crtSwordAmount < maxSwordCount && !state.isSlotAtuo) anim_Player.SetTrigger("Victory");
        if (state.bossBattleCondition == BossStates.End)
        {
            attackCut = true;
            yield break;
        }
        yield return null;
    }

    /// <summary>The end of an attack; <paramref name="targetGone"/> when it found nothing to strike.</summary>
    void WrapUp(bool targetGone)
    {
        var state = State;
        var account = Account;
        var slot = SlotControl.Instance;
        var gui = GuiManager.Instance;

        state.isComboOn = false;
        slot.Combo("Off");
        if (slot.jackpotObj != null && slot.jackpotObj.activeSelf) slot.JackpotAnimtion("Rewind_Hide");
        // An attack that found nothing to strike is over too; left set, the flag would lock the slot for good.
        if (account.crtSwordAmount < maxSwordCount || targetGone)
        {
            state.isSlotRollingToAttack = false;
            state.lastBetID = account.crtBetID;
            NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
        }
        Time.timeScale = 1f;
        if (state.bossBattleCondition == BossStates.None)
        {
            if (!state.isSlotAtuo) gui.startAttackAnim?.Play("GUI_AttackingOff");
            int every = Balance.adsSlotCount_Sword;
            if (account.crtStageID > 0 && state.slotCountPlay > 0 && every > 0 && state.slotCountPlay % every == 0)
                AdsManager.Instance.SwordAds_On();
        }
        slot.CheckAdsPotionBtn();
        AutoSlot_Start_Again();
        _playerHit?.Enemy_Attack();
        slot.Check_SlotBtn_Activation();
        if (state.isBossBtn_Clicked)
        {
            state.isSlotRollingToAttack = false;
            state.isBossBtn_Clicked = false;
            gui.BTN_A_CallBoss();
        }
    }

    IEnumerator PlayerAttack_Co_NoGet()
    {
        var state = State;
        var slot = SlotControl.Instance;
        state.isSlotRollingToAttack = false;
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
        anim_Player.SetBool("SlotReady", false);
        state.isSlotRolling = false;
        slot.fxRollInstance?.SetActive(false);
        instanceEnemySweatFX?.SetActive(false);
        yield return new WaitForSeconds(1f);
        if (state.bossBattleCondition == BossStates.None && !state.isSlotAtuo) GuiManager.Instance.startAttackAnim?.Play("GUI_AttackingOff");
        AutoSlot_Start_Again();
        slot.Check_SlotBtn_Activation();
        world.Log.Info("획득한 칼이 없음");
    }

    /// <summary>Presses the spin button again while auto spin is on and the potions cover more than a strike's swords.</summary>
    public void AutoSlot_Start_Again()
    {
        var state = State;
        if (state.isPlayerDead || state.isBossBtn_Clicked) return;
        if (Account.crtPortionAmount <= maxSwordCount || !state.isSlotAtuo)
        {
            GuiManager.Instance.Check_BossBattle();
            return;
        }
        var slot = SlotControl.Instance;
        slot.Check_SlotBtn_Activation();
        if (state.isBossBattle && state.bossBattleCondition != BossStates.Started) return;
        Actions_GUI.Instance.ObjScaleUpDown(slot.btn_Slot.gameObject, 0.9f);
        slot.BTN_A_StartSlot("Next");
        world.Log.Info("자동 슬롯 다시 시작");
    }

    /// <summary>Applies the kill's stage experience; true when it clears a sub-stage (<paramref name="cleared"/> is the new count).</summary>
    bool ApplyExperience(Info_Enemy info, out int cleared)
    {
        var account = Account;
        var mission = account.myMissionList[crtStageID];
        var row = JsonLoader.Instance.tStage[crtStageID];
        int c = mission.subClearNum;
        cleared = c;
        if (c >= 3)
        {
            account.crtStageExp += row.bossNeedExp_3;
            return false;
        }
        long threshold = c == 0 ? row.bossNeedExp_1 : c == 1 ? row.bossNeedExp_2 : row.bossNeedExp_3;
        // The test reads the experience before this kill, whose own experience is not added on a clear.
        if (account.crtStageExp < threshold)
        {
            account.crtStageExp += info.enemyExp;
            return false;
        }
        account.crtStageExp = 0;
        mission.subClearNum = cleared = c + 1;
        _playerHit?.BossBattle_StartEnd();
        SetStageManager.Instance.ExchangeNextSubStage();
        return true;
    }

    void SubStageClearEffects(int cleared)
    {
        var gui = GuiManager.Instance;
        var fx = Actions_GUI.Instance;
        var bar = cleared switch
        {
            1 => gui.stageExpSlider_1,
            2 => gui.stageExpSlider_2,
            _ => gui.stageExpSlider_3,
        };
        if (bar != null) fx.ObjScaleUpDown(bar.gameObject, 1.4f, 0.2f);
        if (gui.txtStageNum != null) fx.ObjScaleUpDown(gui.txtStageNum.gameObject, 4f, 0.2f);
        gui.animSubStageRing?.Play("GUI_ChangeStage_Sub");
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_2);
        world.Log.Info($"서브 스테이지 클리어: {cleared}");
    }

    void SetGameSpeed() => Time.timeScale = Account.isThunder_On ? timeSpeed * thunderUpMulti : timeSpeed;

    void ComputeAttack()
    {
        crtAttackPow = CalcFunctions.Instance.GetCrtPartValue(PartKinds.Weapon, crtWeaponListID) * maxSwordCount;
        if (Account.isThunder_On) crtAttackPow *= Balance.thunderMulti;
        SetGameSpeed();
    }

    void SpendSwords()
    {
        GameManager.Instance.SetMyRes(LedgerOps.Minus, 4, maxSwordCount);
        var slot = SlotControl.Instance;
        var counter = slot.posSwordInScreen;
        var fx = Actions_GUI.Instance;
        if (counter != null)
        {
            fx.CreatSwordFloating(maxSwordCount, counter.transform.position, 0.6f);
            var parent = counter.transform.parent;
            if (parent != null) fx.ObjScaleUpDown(parent.gameObject, 1.2f);
        }
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Sword);
    }

    void ApplyDamage(Info_Enemy info)
    {
        var state = State;
        if (!state.isBossBattle)
        {
            info.enemyHP -= crtAttackPow;
            ShowDamageText();
            return;
        }
        if (state.isBossTimeGoing)
        {
            info.enemyHP -= crtAttackPow;
            ShowDamageText();
        }
        else
        {
            info.enemyHP = 0;
        }
        var gui = GuiManager.Instance;
        if (crtEnemy != null) gui.RefreshMainScreenText(HudGroups.Boss);
        else if (gui.bossHpSlider != null) gui.bossHpSlider.value = 1f;
    }

    void ShowDamageText()
    {
        if (effectHit == null) return;
        var gm = GameManager.Instance;
        var camObj = State.isBossBattle ? gm.camBoss : gm.camMain;
        var cam = camObj?.GetComponent<Camera>();
        if (cam == null) return;
        Actions_GUI.Instance.CreatDamageFloating(crtAttackPow, cam.WorldToScreenPoint(effectHit.transform.position), 1f);
    }

    void UpdateMonsterBar(Info_Enemy info)
    {
        if (info.enemyType != "Mon" || _hpBarInfo == null) return;
        _hpBarInfo.hpSliderBar.value = CalcFunctions.Instance.GetSliderValue((float)info.enemyHP, 1f, (float)info.enemyHP_All);
    }

    void TurnToTarget()
    {
        if (crtEnemy == null) return;
        var p = crtEnemy.transform.position;
        transform.LookAt(new Vector3(p.X, transform.position.Y, p.Z));
    }

    void TurnTargetToHero(Info_Enemy info)
    {
        var p = transform.position;
        info.transform.LookAt(new Vector3(p.X, info.transform.position.Y, p.Z));
    }

    /// <summary>The strike lands a moment after the swing: voice, hit sound, the hit burst and the target's flinch.</summary>
    public void ShowEnemyHitEffect() => StartCoroutine(ShowEnemyHitEffect_Co());

    IEnumerator ShowEnemyHitEffect_Co()
    {
        bool thunder = Account.isThunder_On;
        var sound = SoundManager.Instance;
        if (!thunder) sound.PlaySound(SoundActs.Play, SoundNames.Voice_Attack_Hero);
        yield return new WaitForSeconds(0.35f);
        sound.PlaySound(SoundActs.Play, SoundNames.Hit_Enemy);
        yield return new WaitForSeconds(0.06f);
        if (effectHit != null)
        {
            effectHit.transform.localScale = new Vector3(thunder ? 2f : 1f);
            effectHit.SetActive(false);
            effectHit.SetActive(true);
        }
        anim_Enemy = _info_Enemy?.childMainBody.GetComponent<Animator>();
        if (anim_Enemy == null) yield break;
        if (isMoved)
        {
            anim_Enemy.SetTrigger(isAttacked_R ? "Hit_R" : "Hit_L");
        }
        else if (world.CosmeticRandom.Range(0, 2) == 1)
        {
            isAttacked_R = false;
            anim_Enemy.SetTrigger("Hit_L");
        }
        else
        {
            isAttacked_R = true;
            anim_Enemy.SetTrigger("Hit_R");
        }
    }

    /// <summary>The target falls, hides itself two seconds later, and a burst marks the spot.</summary>
    public void ShowEnemyDeadEffect()
    {
        var info = _info_Enemy;
        if (info == null) return;
        info.childMainBody.GetComponent<Animator>()?.SetTrigger(world.CosmeticRandom.Range(0, 2) == 0 ? "Death_01" : "Death_02");
        info.HideEnemy(2f);
        ObjectPoolManager.Instance.objPool_FX_EnemyDead?.Get(info.transform.position, Quaternion.Identity);
    }

    public void Weapon_ScaleUp() => ScaleWeapon(1.5f);

    public void Weapon_ScaleDown() => ScaleWeapon(1f);

    void ScaleWeapon(float size)
    {
        var account = Account;
        if (account.myWeaponList.Count <= account.crtMyWeaponListID) return;
        int id = account.myWeaponList[account.crtMyWeaponListID].partID;
        var models = SetStageManager.Instance.instance_Weapon;
        if (id < 0 || id >= models.Length || models[id] is not { } weapon) return;
        crtWeapon = weapon;
        world.Tweens.KillAll(weapon);
        weapon.transform.ScaleTo(new Vector3(size), 0.2f).SetEase(Ease.OutCubic);
    }

    /// <summary>Shakes an object by random offsets within the given reach per axis for <paramref name="time"/> seconds.</summary>
    public void ShakeObject(GameObject obj, float movX, float movY, float movZ, float time)
        => obj.transform.ShakePosition(new Vector3(movX, movY, movZ), time);
}
