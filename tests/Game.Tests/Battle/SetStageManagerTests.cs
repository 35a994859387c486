/*
 * Covers the building of the battlefield by SetStageManager: enemy values per sub-stage, the chain
 * of ground segments, the hero's gear models and the direction of the light. Most tests let the
 * fixture settle or get ready, change the account record, call one stage method and compare the
 * scene with the balance tables. The expected numbers are mostly read from those tables, so they
 * follow a change of balance, but the lists of posType assume three segments with three enemies
 * each. Equip passes a choice of gear through the shared state, the way EquipPart reads it.
 */
using System.Numerics;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Presentation.Looks;
using SlotKnight.Game.Scenes.Main.Battle;

namespace SlotKnight.Game.Tests.Battle;

public class SetStageManagerTests
{
    /// <summary>
    /// Each cleared sub-stage multiplies by 1.5 up to two of them: 100, 150, 225.
    /// </summary>
    [Theory]
    [InlineData(0, 100d, 100L)]
    [InlineData(1, 150d, 150L)]
    [InlineData(2, 225d, 225L)]
    // All three cleared: three factors of hit points (337.5 truncated) but gold falls back to one factor.
    [InlineData(3, 337d, 150L)]
    public void Enemy_values_follow_the_sub_stages_cleared(int c, double hp, long gold)
    {
        Assert.Equal(hp, SetStageManager.EnemyHP(100d, c, 1.5f));
        Assert.Equal(gold, SetStageManager.EnemyGold(100L, c, 1.5f));
    }

    /// <summary>
    /// Table rows refer to scene objects by index, so a row added to a table without its model or
    /// pool entry fails here and not later in play. The part arrays may be longer than their
    /// tables, but the stage indexes must lie inside the arrays.
    /// </summary>
    [Fact]
    public void The_scene_has_a_model_for_every_part_and_a_pool_for_every_enemy_and_boss_of_the_tables()
    {
        using var fx = new GameFixture();
        var tables = fx.Tables();
        var prefabs = PrefabsList.Instance;
        var pools = ObjectPoolManager.Instance;

        Assert.True(prefabs.prefabWeapon.Length >= tables.tPartWeapon.Count);
        Assert.True(prefabs.prefabHelmet.Length >= tables.tPartHelmet.Count);
        Assert.True(prefabs.prefabGlove.Length >= tables.tPartGlove.Count);
        Assert.True(prefabs.prefabCloack.Length >= tables.tPartCloak.Count);
        Assert.Equal(3, prefabs.mat_Lv_Cha.Length);
        for (int s = 0; s < tables.tStage.Count; s++)
        {
            Assert.InRange(tables.tStage[s].monID, 0, pools.enemyMon.Length - 1);
            Assert.InRange(tables.tStage[s].bossID, 0, pools.enemyBoss.Length - 1);
            // One pooled middle segment stands for the others here, as the background sets are
            // counted on the first instance only.
            Assert.InRange(tables.tStage[s].bgSetID, 0, pools.bt_Middle.AllInstances[0].GetComponent<StageInfo>()!.bgSet.Length - 1);
        }
    }

    [Fact]
    public void The_first_build_lays_three_segments_and_nine_enemies_with_the_stage_values()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var stage = fx.Stage();
        var row = fx.Tables().tStage[0];
        var enemies = fx.Enemies();

        Assert.Equal(row.brCount, stage.brInstance.Count);
        Assert.Equal(row.brCount, stage.spInstance.Count);
        Assert.Equal(row.brCount * 3, enemies.Count);
        // Only the third enemy of a later segment extends the field.
        Assert.Equal(["Normal", "Normal", "Normal", "Normal", "Normal", "AddGround", "Normal", "Normal", "AddGround"], enemies.Select(e => e.posType));
        // With no sub-stage cleared the table values apply unmultiplied, and current and full hit
        // points are equal.
        Assert.All(enemies, e =>
        {
            Assert.Equal("Mon", e.enemyType);
            Assert.Equal(row.monHP, e.enemyHP);
            Assert.Equal(row.monHP, e.enemyHP_All);
            Assert.Equal(row.monReward, e.rewardGold);
            Assert.Equal(row.monExp, e.enemyExp);
            Assert.Equal(1f, e.hpBarObj!.GetComponent<HpBarInfo>()!.hpSliderBar.value);
        });
        // Segments lie end to end from the start segment.
        var start = stage.brInstanceStart!;
        Assert.Equal(new Vector3(0f, 0f, -50f), start.transform.position);
        Assert.Equal("Start", start.GetComponent<StageInfo>()!.groundType);
        var previous = start;
        // Each segment must begin exactly at the nextPoint of the one before it; a gap or overlap
        // anywhere in the chain fails at that link.
        foreach (var segment in stage.brInstance)
        {
            Assert.Equal(previous.GetComponent<StageInfo>()!.nextPoint!.position, segment.transform.position);
            Assert.Equal("Loop", segment.GetComponent<StageInfo>()!.groundType);
            previous = segment;
        }
    }

    /// <summary>
    /// Six swords with one-strike enemies kill the first six, and the sixth is the AddGround enemy
    /// at index 5. That kill is what extends the field, so fewer swords would leave the segments as
    /// they are.
    /// </summary>
    [Fact]
    public void The_extending_kill_recycles_the_first_segment_and_appends_one_with_three_new_enemies()
    {
        using var fx = new GameFixture().Ready(swords: 6);
        var stage = fx.Stage();
        // Killing does not clear a sub-stage here, so the field keeps its values.
        fx.Account.myMissionList[0].subClearNum = 3;
        fx.OneStrikeEach();
        // Copied into a list before the attack, because a lazy query would read brInstance after
        // it has changed.
        var kept = stage.brInstance.Skip(1).ToList();
        var last = stage.brInstance[^1];
        var before = fx.Enemies();

        fx.Attack();

        // The segment behind is taken out and one joins ahead (the pool may hand the same object back).
        Assert.Equal(kept, stage.brInstance.Take(2));
        Assert.Equal(3, stage.brInstance.Count);
        Assert.Equal(3, stage.spInstance.Count);
        // The former last segment is now second to last, which shows that the new one was appended
        // behind it in the list and not inserted elsewhere.
        Assert.Same(last, stage.brInstance[^2]);
        Assert.Equal(last.GetComponent<StageInfo>()!.nextPoint!.position, stage.brInstance[^1].transform.position);
        // The six killed are gone from the list; the last three of the old field come first, then the new three.
        var now = fx.Enemies();
        Assert.Equal(6, now.Count);
        Assert.Equal(before.Skip(6), now.Take(3));
        var added = now.Skip(3).ToList();
        Assert.Equal(["Normal", "Normal", "AddGround"], added.Select(e => e.posType));
        // New enemies come with the values of all three sub-stages cleared.
        double hp = SetStageManager.EnemyHP(fx.Tables().tStage[0].monHP, 3, fx.Tables().tBalance[0].subStageMulti);
        Assert.All(added, e => Assert.Equal(hp, e.enemyHP));
        // A larger Z is further ahead, so the new enemies stand beyond the start of the old last
        // segment.
        Assert.All(added, e => Assert.True(e.transform.position.Z > last.transform.position.Z));
    }

    [Fact]
    public void A_sub_stage_exchange_refills_every_enemy_at_the_new_difficulty()
    {
        using var fx = new GameFixture().Ready();
        var row = fx.Tables().tStage[0];
        float m = fx.Tables().tBalance[0].subStageMulti;
        var enemies = fx.Enemies();
        // One enemy is almost dead and one at half, so the check for full hit points below proves
        // a refill and not only a new maximum.
        enemies[0].enemyHP = 1;
        enemies[1].enemyHP = row.monHP / 2;

        fx.Account.myMissionList[0].subClearNum = 2;
        fx.Stage().ExchangeNextSubStage();

        // Two cleared sub-stages mean two factors, with the fraction cut off and not rounded.
        double hp = Math.Truncate(row.monHP * m * m);
        var rings = PrefabsList.Instance.mat_Lv_Cha;
        Assert.All(enemies, e =>
        {
            Assert.Equal(hp, e.enemyHP);
            Assert.Equal(hp, e.enemyHP_All);
            // The reward grows by the same two factors and loses its fraction in the cast, while
            // the experience below stays at the table value.
            Assert.Equal((long)(m * (m * row.monReward)), e.rewardGold);
            Assert.Equal(row.monExp, e.enemyExp);
            Assert.Equal(1f, e.hpBarObj!.GetComponent<HpBarInfo>()!.hpSliderBar.value);
            // The count of cleared sub-stages also selects the look: index 2 picks the third
            // material and the third weapon, with the other weapons hidden.
            Assert.All(e.meshRenderers, r => Assert.Same(rings[2], r.material));
            Assert.Equal([false, false, true], e.weapons.Select(w => w.activeSelf));
        });
    }

    [Fact]
    public void The_hero_wears_the_saved_gear_and_a_cloak_sits_wider_over_a_helmet()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var account = fx.Account;
        var stage = fx.Stage();
        // The first play equips weapon 0 and glove 0; gloves are worn on both hands.
        Assert.True(stage.instance_Weapon[0]!.activeSelf);
        Assert.True(stage.instance_Arm_R[0]!.activeSelf);
        Assert.Equal(GearSide.Left, stage.instance_Arm_L[0]!.GetComponent<GearModel>()!.side);
        Assert.Same(stage._info_Player!.posArmL, stage.instance_Arm_L[0]!.transform.parent);

        // The sixth argument is the part number, so this helmet uses model 3 although it is entry
        // 0 of the owned list. The cloak below likewise uses model 2.
        account.myHelmetList.Add(new MyParts(false, false, false, "Helmet", 1, 3, 0, 0, true));
        account.myCloakList.Add(new MyParts(false, false, false, "Cloak", 1, 2, 0, 0, true));
        account.isCloakEquied = true;
        Equip(fx, "Cloak", 0, 2);
        // Without a helmet the cloak keeps its normal size; putting the helmet on afterwards has
        // to widen it to 1.2 without equipping the cloak again.
        Assert.Equal(Vector3.One, stage.instance_Clock[2]!.transform.localScale);

        account.isHelmetEquied = true;
        Equip(fx, "Helmet", 0, 3);
        Assert.Equal(new Vector3(1.2f), stage.instance_Clock[2]!.transform.localScale);
        Assert.Equal(new Vector3(0f, 0f, 90f), Round(stage.instance_Helmet[3]!.transform.localEulerAngles));
        Assert.True(account.myHelmetList[0].isEquipped);

        // A new spawn shows both again from the record.
        stage.instance_Clock[2]!.transform.localScale = Vector3.One;
        // The cloak's scale was set back just before, so the 1.2 found afterwards must come from
        // this call.
        stage.Set_Spawn_Player();
        Assert.True(stage.instance_Helmet[3]!.activeSelf);
        Assert.Equal(new Vector3(1.2f), stage.instance_Clock[2]!.transform.localScale);
    }

    [Fact]
    public void Equipping_a_weapon_shows_only_it_and_makes_its_model_once()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var stage = fx.Stage();
        // The first play already owns weapon 0, so this one lands at list index 1 while its model
        // number is 4.
        fx.Account.myWeaponList.Add(new MyParts(false, false, false, "Weapon", 1, 4, 0, 0, true));

        Equip(fx, "Weapon", 1, 4);
        var model = stage.instance_Weapon[4];
        // Equipping the same weapon again must reuse the model; a second instance would show up as
        // another child with id 4.
        Equip(fx, "Weapon", 1, 4);

        Assert.Same(model, stage.instance_Weapon[4]);
        Assert.Single(stage._info_Player!.posWeapon!.Children, c => c.gameObject.GetComponent<GearModel>()!.id == 4);
        Assert.False(stage.instance_Weapon[0]!.activeSelf);
        Assert.Equal(1, fx.Account.crtMyWeaponListID);
        // Exactly one entry may be marked as equipped, so the mark moves from the first weapon to
        // the second.
        Assert.Equal([false, true], fx.Account.myWeaponList.Select(p => p.isEquipped));
    }

    /// <summary>
    /// A type the method does not know, such as Sunset here, leaves the yaw of 123 degrees
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("HeroInfo", BattleFieldPart.LightYawHeroInfo)]
    [InlineData("Battle", BattleFieldPart.LightYawBattle)]
    [InlineData("Sunset", 123f)]
    public void The_light_turns_for_the_gear_window_and_back(string type, float yaw)
    {
        using var fx = new GameFixture();
        fx.Settle();
        var light = fx.Stage().lightGroup!.transform;
        light.eulerAngles = new Vector3(0f, 123f, 0f);

        fx.Stage().SetLightDirection(type);

        Assert.Equal(yaw, light.eulerAngles.Y, 2);
    }

    /// <summary>
    /// All three fields must be written before EquipPart, which takes no arguments. listID is the
    /// position in the owned list, and partID selects the model.
    /// </summary>
    static void Equip(GameFixture fx, string kind, int listID, int partID)
    {
        fx.State.partKind_Pop = kind;
        fx.State.listID_Pop = listID;
        fx.State.partID_Pop = partID;
        fx.Stage().EquipPart();
    }

    /// <summary>
    /// Angles read back from a rotation carry small float errors, so they are rounded to two
    /// decimals before an exact comparison.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
