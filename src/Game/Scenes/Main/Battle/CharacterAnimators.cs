using SlotKnight.Engine.Animation;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>
/// The state machines of the hero and of the enemies and bosses. The renderer poses a character by its state's
/// name. One-shot states return to rest when played out; a death holds until the character gets up or is shown again.
/// </summary>
public static class CharacterAnimators
{
    public static AnimatorController Hero()
    {
        var c = new AnimatorController("Hero");
        c.AddBool("SlotReady");
        string[] shots = ["Victory", "Attack_R", "Attack_L", "AttackSkill_1", "AttackSkill_2", "AttackSkill_3", "Hit_R", "Defence"];
        foreach (var t in shots) c.AddTrigger(t);
        c.AddTrigger("Death");
        c.AddTrigger("Getup");

        c.AddState("Idle", 1.6f, loop: true);
        c.AddState("SlotReady", 0.8f, loop: true);
        c.AddState("Victory", 1f);
        c.AddState("Attack_R", 0.6f);
        c.AddState("Attack_L", 0.6f);
        c.AddState("AttackSkill_1", 0.8f);
        c.AddState("AttackSkill_2", 0.85f);
        c.AddState("AttackSkill_3", 0.7f);
        c.AddState("Hit_R", 0.45f);
        c.AddState("Defence", 0.45f);
        c.AddState("Death", 1.2f);
        c.AddState("GetUp", 0.9f);

        string[] alive = ["Idle", "SlotReady", "GetUp", .. shots];
        foreach (var from in alive)
            foreach (var to in shots)
                c.AddTransition(from, to).WhenTrigger(to);
        foreach (var from in alive) c.AddTransition(from, "Death").WhenTrigger("Death");
        c.AddTransition("Death", "GetUp").WhenTrigger("Getup");
        c.AddTransition("Idle", "SlotReady").WhenBool("SlotReady", true);
        c.AddTransition("SlotReady", "Idle").WhenBool("SlotReady", false);
        foreach (var from in (string[])["GetUp", .. shots])
        {
            c.AddTransition(from, "SlotReady").WhenBool("SlotReady", true).AfterExitTime();
            c.AddTransition(from, "Idle").AfterExitTime();
        }
        return c;
    }

    /// <summary>Enemies and bosses: they ready a blow and strike twice, flinch left or right, and fall two ways.</summary>
    public static AnimatorController Enemy()
    {
        var c = new AnimatorController("Enemy");
        string[] shots = ["Attack_Ready", "Attack_R", "Attack_L", "Hit_R", "Hit_L"];
        string[] deaths = ["Death_01", "Death_02"];
        foreach (var t in shots) c.AddTrigger(t);
        foreach (var t in deaths) c.AddTrigger(t);

        c.AddState("Idle", 1.4f, loop: true);
        // Readied long enough for the first blow to follow; a blow that never comes lets it rest again.
        c.AddState("Attack_Ready", 1.4f);
        c.AddState("Attack_R", 0.55f);
        c.AddState("Attack_L", 0.55f);
        c.AddState("Hit_R", 0.4f);
        c.AddState("Hit_L", 0.4f);
        foreach (var d in deaths) c.AddState(d, 1.2f);

        string[] alive = ["Idle", .. shots];
        foreach (var from in alive)
        {
            foreach (var to in shots) c.AddTransition(from, to).WhenTrigger(to);
            foreach (var d in deaths) c.AddTransition(from, d).WhenTrigger(d);
        }
        foreach (var from in shots) c.AddTransition(from, "Idle").AfterExitTime();
        return c;
    }
}
