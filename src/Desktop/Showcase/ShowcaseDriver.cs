/*
 * Animates the showcase by deriving each value from the current time in Update, so no animation
 * progress is stored between frames. ShowcaseScreen fills the fields while it builds the widgets,
 * and a target left null or empty is skipped.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Lists;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Presentation.Looks;
using Image = SlotKnight.Engine.UI.Widgets.Image;
using EngineText = SlotKnight.Engine.UI.Widgets.Text;

namespace SlotKnight.Desktop.Showcase;

/// <summary>Keeps the showcase moving: the hero goes through every pose, fills run, the icon list scrolls, a number floats.</summary>
public sealed class ShowcaseDriver : Behaviour
{
    public const float PoseSeconds = 1.4f;

    /// <summary>The states a character animator goes through in play.</summary>
    public static readonly string[] States =
        ["Idle", "SlotReady", "Run", "Attack_L", "Attack_R", "AttackSkill_1", "AttackSkill_2", "AttackSkill_3", "Hit_L", "Hit_R", "Defence", "Death_01", "Death_02", "Getup", "Victory"];

    public CharacterModel? hero;
    public Slider[] expBars = [];
    public readonly List<Slider> hpBars = new();
    public Orb? orb;
    public Image? clock;
    public EngineText? damage;
    public RecyclingListView? list;

    protected override void Update()
    {
        float t = (float)Time.time;
        // At t = 3 s, 3 / 1.4 truncates to 2, which picks "Run"; the 15 states repeat after 21 s.
        if (hero != null) hero.pose = States[(int)(t / PoseSeconds) % States.Length];
        if (orb != null) orb.fillLevel = 0.5f + 0.5f * MathF.Sin(t * 0.8f);
        if (clock != null) clock.fillAmount = t * 0.25f % 1f;
        if (expBars.Length == 3) expBars[2].value = t * 0.2f % 1f;
        // Bars drain from full towards empty and jump back, each 0.3 of a cycle ahead of the one
        // before it.
        for (int i = 0; i < hpBars.Count; i++) hpBars[i].value = 1f - (t * 0.15f + i * 0.3f) % 1f;
        if (damage != null)
        {
            // Runs from 0 to 1 every 1.2 s, fading the number while its y goes from -40 to -120,
            // which is upwards here.
            float phase = t % 1.2f / 1.2f;
            damage.alpha = 1f - phase;
            damage.rectTransform.anchoredPosition = new System.Numerics.Vector2(-150f, -40f - phase * 80f);
        }
        // The positive limit is checked first because a remainder by zero would give NaN as the
        // scroll position.
        if (list != null && list.maxScrollPosition > 0f) list.scrollPosition = t * 40f % list.maxScrollPosition;
    }
}
