using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Gui;

/// <summary>Resource icons flying on the real main screen from a reward to the counter that receives it.</summary>
public class IconFlightTests
{
    [Theory]
    [InlineData(2, 3L, 3)]
    [InlineData(2, 12L, 5)]
    [InlineData(100, 150L, 7)]
    public void Icons_fly_one_after_another_to_the_counter_which_shows_the_new_amount_once_they_arrive(int kind, long amount, int icons)
    {
        using var g = new GameFixture();
        g.Settle();
        var gui = GuiManager.Instance;
        var text = kind == 2 ? gui.txtAmountGem : gui.txtAmountGold;
        var target = kind == 2 ? SlotControl.Instance.posGemInScreen : SlotControl.Instance.posGoldInScreen;
        string before = text.text;
        GameManager.Instance.SetMyRes(LedgerOps.Add, kind, amount);
        Actions_GUI.Instance.ResIconMoving(kind, amount, new Vector3(450f, 1200f, 0f));

        var pool = ObjectPoolManager.Instance.objPool_ResMove;
        var shown = new HashSet<GameObject>();
        int launched = 0;
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            g.Step();
            foreach (var icon in pool.AllInstances)
            {
                if (icon.activeSelf && shown.Add(icon)) launched++;
                else if (!icon.activeSelf) shown.Remove(icon);
            }
            // The ledger has the new amount already; the counter shows it only when the first icon lands.
            if (frame < 30) Assert.Equal(before, text.text);
        }

        Assert.Equal(icons, launched);
        Assert.All(pool.AllInstances, icon => Assert.False(icon.activeSelf));
        Assert.NotEqual(before, text.text);
        Assert.Equal(Vector3.One, target.transform.localScale);
    }

    [Fact]
    public void An_icon_lands_on_its_counter_before_it_hides()
    {
        using var g = new GameFixture();
        g.Settle();
        var target = SlotControl.Instance.posGemInScreen;
        Actions_GUI.Instance.ResIconMoving(2, 1, new Vector3(450f, 1200f, 0f));
        g.Step();
        var icon = Actions_GUI.Instance.instanceMovIcon!;
        var move = icon.GetComponent<ResMoveToTop>()!;
        g.RunUntil(() => !move.isRotZero, 3f, "The icon never arrived.");
        Assert.True(Vector3.Distance(target.transform.position, icon.transform.position) < 1f,
            $"The icon stopped at {icon.transform.position}, not on the counter at {target.transform.position}.");
    }
}
