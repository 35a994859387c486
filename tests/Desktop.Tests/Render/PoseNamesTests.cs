/*
 * Checks how animator state names are read as poses and how those poses run over time.
 * PoseNames.Parse picks a PoseKind from the name, and PoseLibrary.Sample gives the body's values
 * for that kind at a time in seconds.
 */
using SlotKnight.Desktop.Render.Characters;

namespace SlotKnight.Desktop.Tests.Render;

public class PoseNamesTests
{
    /// <summary>
    /// "Attack_Ready" has to become Ready although it begins like the attacks, and a plain "Death"
    /// falls the same way as "Death_01". Null, empty and unknown names fall back to Idle.
    /// </summary>
    [Theory]
    [InlineData("Attack_L", PoseKind.AttackLeft)]
    [InlineData("Attack_R", PoseKind.AttackRight)]
    [InlineData("AttackSkill_1", PoseKind.Skill1)]
    [InlineData("AttackSkill_2", PoseKind.Skill2)]
    [InlineData("AttackSkill_3", PoseKind.Skill3)]
    [InlineData("Hit_L", PoseKind.HitLeft)]
    [InlineData("Hit_R", PoseKind.HitRight)]
    [InlineData("Defence", PoseKind.Defence)]
    [InlineData("Death", PoseKind.DeathBackward)]
    [InlineData("Death_01", PoseKind.DeathBackward)]
    [InlineData("Death_02", PoseKind.DeathForward)]
    [InlineData("Getup", PoseKind.GetUp)]
    [InlineData("Victory", PoseKind.Victory)]
    [InlineData("SlotReady", PoseKind.Ready)]
    [InlineData("Attack_Ready", PoseKind.Ready)]
    [InlineData("Run", PoseKind.Run)]
    [InlineData("Idle", PoseKind.Idle)]
    [InlineData("", PoseKind.Idle)]
    [InlineData(null, PoseKind.Idle)]
    [InlineData("Something else", PoseKind.Idle)]
    public void ReadsAnimatorStatesAsPoses(string? state, PoseKind pose) => Assert.Equal(pose, PoseNames.Parse(state));

    [Theory]
    [InlineData(PoseKind.AttackRight)]
    [InlineData(PoseKind.AttackLeft)]
    [InlineData(PoseKind.Skill1)]
    [InlineData(PoseKind.Skill2)]
    [InlineData(PoseKind.Skill3)]
    [InlineData(PoseKind.HitRight)]
    [InlineData(PoseKind.Defence)]
    public void OneShotMovesSettleBackToTheIdleStance(PoseKind kind)
    {
        var moving = PoseLibrary.Sample(kind, 0.2f);
        var settled = PoseLibrary.Sample(kind, 3f);
        // Idle is sampled at the same 3 seconds as the settled move, so any motion of the idle
        // stance itself cancels out of the comparison.
        var idle = PoseLibrary.Sample(PoseKind.Idle, 3f);
        // The sum stands for the whole body: each move shifts different values, and a change in
        // one of them is enough.
        Assert.NotEqual(idle.rSwing + idle.lean + idle.lunge + idle.spin + idle.lSwing, moving.rSwing + moving.lean + moving.lunge + moving.spin + moving.lSwing);
        Assert.Equal(idle.rSwing, settled.rSwing, 3);
        Assert.Equal(idle.lunge, settled.lunge, 3);
        Assert.Equal(0f, settled.spin);
    }

    [Fact]
    public void ADeathEndsLyingDownAndAGetUpEndsStanding()
    {
        // The sign of fall tells the direction, positive backwards and negative forwards; 0 is
        // upright.
        Assert.True(PoseLibrary.Sample(PoseKind.DeathBackward, 3f).fall > 80f);
        Assert.True(PoseLibrary.Sample(PoseKind.DeathForward, 3f).fall < -80f);
        Assert.Equal(0f, PoseLibrary.Sample(PoseKind.GetUp, 3f).fall);
    }
}
