/*
 * Matches lower-cased words in a fixed order, where the first hit decides and anything unknown,
 * empty or null becomes Idle.
 */
namespace SlotKnight.Desktop.Render.Characters;

/// <summary>Reads an animator state (or trigger) name as a pose, by the words it contains, so "Attack_R", "Hero_Attack_R" and "attack r" agree.</summary>
public static class PoseNames
{
    public static PoseKind Parse(string? state)
    {
        if (string.IsNullOrWhiteSpace(state)) return PoseKind.Idle;
        var s = state.ToLowerInvariant().Replace('-', '_').Replace(' ', '_');
        // Order matters when a name holds several words: "skill_attack_2" is Skill2, not an
        // attack.
        if (s.Contains("getup") || s.Contains("get_up")) return PoseKind.GetUp;
        // "death_02" and "death_2" fall forward; "death2" has no underscore and falls backward.
        if (s.Contains("death") || s.Contains("dead") || s.Contains("die")) return s.EndsWith("02") || s.EndsWith("_2") ? PoseKind.DeathForward : PoseKind.DeathBackward;
        // Any ending other than 2 or 3 counts as the first skill.
        if (s.Contains("skill")) return s.EndsWith('2') ? PoseKind.Skill2 : s.EndsWith('3') ? PoseKind.Skill3 : PoseKind.Skill1;
        if (s.Contains("ready")) return PoseKind.Ready;
        if (s.Contains("attack")) return EndsWithSide(s, 'l') ? PoseKind.AttackLeft : PoseKind.AttackRight;
        if (s.Contains("hit")) return EndsWithSide(s, 'l') ? PoseKind.HitLeft : PoseKind.HitRight;
        if (s.Contains("defen")) return PoseKind.Defence;
        if (s.Contains("victory") || s.Contains("win")) return PoseKind.Victory;
        if (s.Contains("run") || s.Contains("walk") || s.Contains("move")) return PoseKind.Run;
        return PoseKind.Idle;
    }

    /// <summary>
    /// "attack_l" and "attackleft" are left, "attackl" is not; callers treat no match as right.
    /// </summary>
    static bool EndsWithSide(string s, char side) => s.EndsWith("_" + side) || s.EndsWith("left") && side == 'l';
}
