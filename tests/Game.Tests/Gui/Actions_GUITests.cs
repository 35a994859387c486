/*
 * Checks the effects that Actions_GUI plays over the screen: how many icons a resource flight
 * launches, how a button pulse scales an object and gives it its size back, and how numbers float
 * up from a pooled object. Each test builds its own TestWorld before it reaches for the
 * singletons, and then moves time by hand with Step or RunFor. The floating-number tests also
 * install a pool through WithFloatingPool before they ask for a number, and read the result from
 * the fields Actions_GUI keeps about its last number.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Pooling;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Gui;

public class Actions_GUITests
{
    /// <summary>
    /// Kind 0 fits amount / volume held between 1 and 5: 30 / 10 gives 3, 100 / 10 is cut to 5, and
    /// an amount or a volume of 0 still gives 1. Kinds 2 and 4 count the amount itself up to 5, and
    /// there 0 stays 0. Kinds 1 and 5 let 7 through uncut.
    /// </summary>
    [Theory]
    [InlineData(0, 10L, 7L, 1L)]
    [InlineData(0, 10L, 30L, 3L)]
    [InlineData(0, 10L, 100L, 5L)]
    [InlineData(0, 10L, 0L, 1L)]
    [InlineData(0, 0L, 100L, 1L)]
    [InlineData(2, 10L, 3L, 3L)]
    [InlineData(2, 10L, 12L, 5L)]
    [InlineData(2, 10L, 0L, 0L)]
    [InlineData(4, 10L, 2L, 2L)]
    [InlineData(4, 10L, 9L, 5L)]
    [InlineData(100, 10L, 50L, 5L)]
    [InlineData(100, 10L, 150L, 7L)]
    [InlineData(100, 10L, 999L, 10L)]
    [InlineData(1, 10L, 7L, 7L)]
    [InlineData(5, 10L, 7L, 7L)]
    [InlineData(9, 10L, 2L, 2L)]
    public void A_flight_counts_its_icons_by_the_kind_and_the_amount(int symID, long potionVolume, long amount, long icons)
    {
        using var tw = new TestWorld();
        JsonLoader.Instance.tBalance[0].onePortionVolume = potionVolume;
        var fx = Actions_GUI.Instance;
        fx.ResIconMoving(symID, amount, Vector3.Zero);
        Assert.Equal(icons, fx.resMoveCount);
    }

    [Fact]
    public void Pressing_the_same_button_again_mid_pulse_starts_over_from_its_size_so_it_never_shrinks()
    {
        using var tw = new TestWorld();
        var fx = Actions_GUI.Instance;
        var button = new GameObject("Button", tw.world);
        button.transform.localScale = new Vector3(2f);
        float smallest = float.MaxValue;
        // Each press comes four steps into the pulse before it. If a press took the shrunken size
        // as its base, the factor would compound: 2, 1.8, 1.62 and so on.
        for (int press = 0; press < 5; press++)
        {
            fx.ObjScaleUpDown(button, 0.9f);
            tw.Step(4);
            smallest = MathF.Min(smallest, button.transform.localScale.X);
        }
        tw.RunFor(0.5f);
        Assert.Equal(new Vector3(2f), button.transform.localScale);
        // 1.8 is 0.9 of the starting size 2; the small allowance covers float rounding.
        Assert.True(smallest >= 1.8f - 1e-5f, $"The button went down to {smallest}, below 0.9 of its size.");
    }

    [Fact]
    public void Only_the_last_pulsed_object_is_remembered_so_a_pulse_after_another_object_starts_from_where_it_is()
    {
        using var tw = new TestWorld();
        var fx = Actions_GUI.Instance;
        var a = new GameObject("A", tw.world);
        var b = new GameObject("B", tw.world);
        fx.ObjScaleUpDown(a, 0.5f, 1f);
        tw.RunFor(0.5f);
        float midway = a.transform.localScale.X;
        // Pulsing b replaces a as the remembered object, so the next pulse of a takes its present,
        // half-shrunk scale as the size to return to.
        fx.ObjScaleUpDown(b, 0.5f, 1f);
        fx.ObjScaleUpDown(a, 0.5f, 1f);
        tw.RunFor(3f);
        // Proves that a was caught while shrunk; at full size the next check would hold without
        // showing anything.
        Assert.InRange(midway, 0.5f, 0.99f);
        Assert.Equal(midway, a.transform.localScale.X, 4);
        Assert.Equal(Vector3.One, b.transform.localScale);
    }

    /// <summary>
    /// Hands the pool back as well, so a test can count the objects it made. Needs a live
    /// TestWorld, because it writes to the pool manager's singleton.
    /// </summary>
    static (Actions_GUI fx, ObjectPool pool) WithFloatingPool(TestWorld tw)
    {
        var pool = new ObjectPool(EffectsPart.FloatingText());
        ObjectPoolManager.Instance.objPool_DamageFloating = pool;
        return (Actions_GUI.Instance, pool);
    }

    /// <summary>
    /// 7.25 and 12.25 are exact in binary, so they are true ties and go to the even digit 2. 12.35f
    /// and 0.05f are stored slightly above the tie and go up. A whole number shows no decimal.
    /// </summary>
    [Theory]
    [InlineData(7.25f, "-7.2")]
    [InlineData(12.25f, "-12.2")]
    [InlineData(12.35f, "-12.4")]
    [InlineData(30f, "-30")]
    [InlineData(0.05f, "-0.1")]
    public void Damage_floats_to_one_decimal_with_ties_to_even(float damage, string expected)
    {
        using var tw = new TestWorld();
        var (fx, _) = WithFloatingPool(tw);
        fx.CreatDamageFloating(damage, new Vector3(300f, 400f, 0f), 1f);
        Assert.Equal(expected, fx._damageFloating!.txtDamage!.text);
    }

    [Fact]
    public void A_floating_number_shows_where_and_as_large_as_asked_and_goes_back_to_its_pool_after_its_clip()
    {
        using var tw = new TestWorld();
        var (fx, pool) = WithFloatingPool(tw);
        fx.CreatSwordFloating(3, new Vector3(300f, 400f, 0f), 0.6f);
        var first = fx.instanceFloatingObj!;
        Assert.Equal("-3", fx._damageFloating!.txtDamage!.text);
        Assert.Equal(new Vector3(300f, 400f, 0f), first.transform.position);
        Assert.Equal(new Vector3(0.6f), first.transform.localScale);
        Assert.True(fx._damageFloating.anim!.IsPlaying(Actions_GUI.FloatingClip));

        tw.RunFor(EffectsPart.FloatingLength + 0.1f);
        Assert.False(first.activeSelf);
        fx.CreatPotionFloating("Plus", 5, Vector3.Zero, 0.8f);
        // The potion number gets the object the sword number gave back, so both kinds draw on one
        // pool and it has made a single instance.
        Assert.Same(first, fx.instanceFloatingObj);
        Assert.Single(pool.AllInstances);
    }

    [Theory]
    [InlineData("Plus", "+5")]
    [InlineData("Minus", "-5")]
    [InlineData("Other", "-3")]
    public void A_potion_change_floats_with_its_sign_and_an_unknown_type_keeps_the_text_it_had(string type, string expected)
    {
        using var tw = new TestWorld();
        var (fx, _) = WithFloatingPool(tw);
        fx.CreatSwordFloating(3, Vector3.Zero, 1f);
        // The first number must be back in the pool, so that the potion call reuses the object
        // whose text is still "-3". The "Other" row depends on that leftover text.
        tw.RunFor(EffectsPart.FloatingLength + 0.1f);
        fx.CreatPotionFloating(type, 5, Vector3.Zero, 1f);
        Assert.Equal(expected, fx._damageFloating!.txtDamage!.text);
    }

    [Fact]
    public void Gold_gains_float_no_number()
    {
        using var tw = new TestWorld();
        var (fx, pool) = WithFloatingPool(tw);
        fx.CreatGoldFloating(500, Vector3.Zero, 1f);
        // An empty list means that no object was even created, not just that none is visible.
        Assert.Empty(pool.AllInstances);
    }
}
