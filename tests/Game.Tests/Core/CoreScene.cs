using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Core;

/// <summary>What the core's tests put in a world instead of the main scene: tables of their own and a dormant slot machine.</summary>
static class CoreScene
{
    /// <summary>
    /// A slot machine that never wakes, registered as the world's one: the ledger and the sword icons find its
    /// button, sword anchor and reels without the rest of the machine running.
    /// </summary>
    public static SlotControl DormantSlotMachine(World world)
    {
        var holder = new GameObject("SlotControl", world);
        holder.SetActive(false);
        var slot = holder.AddComponent<SlotControl>();
        slot.btn_Slot = Child(holder, "btn_Slot").AddComponent<Button>();
        slot.posSwordInScreen = Child(holder, "posSwordInScreen");
        slot.posSwordInScreen.AddComponent<Image>();
        for (int r = 0; r < slot._reelControl.Length; r++)
        {
            var reel = Child(holder, "Reel" + r).AddComponent<ReelControl>();
            for (int i = 0; i < reel.symbolImages.Length; i++) reel.symbolImages[i] = Child(reel.gameObject, "Symbol" + i).AddComponent<Image>();
            slot._reelControl[r] = reel;
        }
        Assert.True(world.RegisterSingleton(slot));
        return slot;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.world);
        go.transform.SetParent(parent.transform);
        return go;
    }

    /// <summary>The world's table loader with some gear tables replaced; the others are the shipped ones.</summary>
    public static JsonLoader Tables(World world, string? weapon = null, string? helmet = null, string? glove = null, string? cloak = null)
        => new GameObject("JsonLoader", world).AddComponent(new JsonLoader { txtWeapon = weapon, txtHelmet = helmet, txtGlove = glove, txtCloak = cloak });

    /// <summary>A gear table text with one row per (value, upValue), IDs from 0.</summary>
    public static string PartTable(params (float value, float upValue)[] rows)
        => "[" + string.Join(",", rows.Select((r, id) => string.Create(CultureInfo.InvariantCulture,
            $"{{\"ID\": {id}, \"name\": 0, \"desc\": 0, \"partType\": 0, \"value\": {r.value}, \"upValue\": {r.upValue}, \"upCost_Gold\": 1, \"upCost_Gem\": 1, \"upCost_UpGold\": 1, \"upCost_UpGem\": 1, \"iconName\": \"Part_{id}\", \"chance\": 1, \"upNeedCount\": 1, \"upLimitLv\": 10}}"))) + "]";
}
