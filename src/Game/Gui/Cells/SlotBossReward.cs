using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui.Cells;

/// <summary>One reward cell of the boss result window: the resource icon, the amount and the bonus line under it.</summary>
public sealed class SlotBossReward : Behaviour
{
    public Image iconImg = null!;
    public Text textReward = null!;
    /// <summary>The extra the helmet adds to the gold; empty on the other cells.</summary>
    public Text textReward_Add = null!;
}
