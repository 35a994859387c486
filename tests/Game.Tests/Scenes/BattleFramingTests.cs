using System.Numerics;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Core;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Scenes;

/// <summary>What the battle cameras show between the side-button columns.</summary>
public class BattleFramingTests
{
    /// <summary>The screen's free band between the inner edges of the two side-button columns, in pixels.</summary>
    static (float left, float right) FreeBand(GameFixture fx)
    {
        var group = fx.Gui().side_Btn_Group.transform;
        float left = SideButtonsPart.Left.Max(b => SideButtonsPart.Find(group, b.name)!.rectTransform.screenRect.xMax);
        float right = SideButtonsPart.Right.Min(b => SideButtonsPart.Find(group, b.name)!.rectTransform.screenRect.xMin);
        return (left, right);
    }

    /// <summary>True when the stretch of the field from <paramref name="from"/> to <paramref name="to"/> shows inside the band.</summary>
    static void AssertInBand(Camera cam, (float left, float right) band, Vector3 from, Vector3 to, string what)
    {
        float a = cam.WorldToScreenPoint(from).X, b = cam.WorldToScreenPoint(to).X;
        Assert.True(MathF.Min(a, b) >= band.left && MathF.Max(a, b) <= band.right,
            $"{what} spans {MathF.Min(a, b):0} to {MathF.Max(a, b):0} px; the free band is {band.left:0} to {band.right:0} px.");
    }

    static readonly Vector3 Body = new(0f, 0f, 1.2f);

    /// <summary>A game at the UI scale, whose side columns grow toward the field.</summary>
    static GameFixture AtScale(int uiScale) => new(beforeStart: tw => tw.application.forcedUiScale = uiScale);

    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 100)]
    [InlineData(12, 100)]
    [InlineData(0, 150)]
    [InlineData(12, 150)]
    public void The_battle_camera_frames_the_hero_and_every_enemy_it_may_strike_between_the_side_columns(int stageID, int uiScale)
    {
        using var fx = AtScale(uiScale).Ready(stageID);
        fx.Stage().Set_StartStage();
        var cam = GameManager.Instance.camMain!.GetComponent<Camera>()!;
        var rig = GameManager.Instance._multiTargetCamera!;
        var hero = fx.Hero().transform;
        var band = FreeBand(fx);

        // At the start the first enemy is already the second target.
        Assert.Same(fx.Living()[0].transform, rig.targets[1]);
        foreach (var enemy in fx.Living())
        {
            rig.targets[1] = enemy.transform;
            fx.RunFor(4f);
            AssertInBand(cam, band, hero.position - Body * 0.5f, hero.position + Body * 0.5f, "The hero");
            AssertInBand(cam, band, enemy.transform.position - Body, enemy.transform.position + Body, $"The enemy {enemy.transform.position.Z - hero.position.Z:0.0} ahead");
        }
    }

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void The_boss_camera_frames_the_hero_and_the_boss_on_its_ring_between_the_side_columns(int uiScale)
    {
        using var fx = AtScale(uiScale).Ready();
        fx.ClearSubStages();
        fx.CallBoss();
        var cam = GameManager.Instance.camBoss!.GetComponent<Camera>()!;
        var hero = fx.Hero().transform.position;
        var boss = fx.Boss().transform;
        var (ringMin, ringMax) = boss.GetComponentsInChildren<MeshRenderer>().Single(r => r.name == "BossRing").WorldBounds();

        var band = FreeBand(fx);
        AssertInBand(cam, band, hero - Body * 0.5f, hero + Body * 0.5f, "The hero");
        AssertInBand(cam, band, new Vector3(0f, 0f, ringMin.Z), new Vector3(0f, 0f, ringMax.Z), "The boss's ring");
    }
}
