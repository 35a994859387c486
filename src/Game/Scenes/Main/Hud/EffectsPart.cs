/*
 * Fills ObjectPoolManager with two pools whose objects live under CanvasPool: flying resource
 * icons and floating numbers. Each prefab keeps a plain root and puts the animated content in a
 * child, "Offset" or "Body", which its clip finds by name. The clip's motion is thus added to
 * wherever the root is placed. CanvasesPart has to build first, since it registers the canvas; the
 * pool manager is made here if it does not exist yet.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Pooling;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Hud;

/// <summary>The pools of the flying resource icons and of the floating numbers, on the pool canvas over the screen.</summary>
public sealed class EffectsPart : IMainScenePart
{
    public const float IconSize = 64f;
    /// <summary>
    /// Both the length of the floating clip and the time after which the object is switched off.
    /// Sharing the value keeps a number from vanishing in mid-fade or lingering after it.
    /// </summary>
    public const float FloatingLength = 0.8f;

    public void Build(MainSceneContext ctx)
    {
        var pools = ctx.GetOrMake<ObjectPoolManager>("ObjectPoolManager");
        var parent = ctx.Canvas("CanvasPool").transform;
        pools.objPool_ResMove = new ObjectPool(FlyingIcon(), parent, prewarm: 12, maxSize: 80);
        pools.objPool_DamageFloating = new ObjectPool(FloatingText(), parent, prewarm: 8, maxSize: 40);
    }

    /// <summary>A turning tile of the resource's colour with the resource's picture upright inside, one group per resource.</summary>
    public static Prefab FlyingIcon() => new("ResMoveIcon", world =>
    {
        var root = RectTransform.Create("ResMoveIcon");
        root.sizeDelta = new Vector2(IconSize, IconSize);
        var move = root.gameObject.AddComponent<ResMoveToTop>();
        var anim = UiKit.Animation(root.gameObject, FlightClip());
        move._anim = anim;
        // The flight clip moves and scales this child, not the root. It swings 70 to the side at
        // 0.3 s and is back at zero at 0.6 s, so the icon ends exactly on the root's position.
        var offset = RectTransform.Create("Offset", root);
        offset.sizeDelta = root.sizeDelta;
        // Eight groups lie on top of each other at the same place, all inactive, so a flying icon
        // shows nothing until one is switched on.
        move.resPortionGroup = Group(offset, "Potion", "Icons/ResIcon_Portion", Theme.Potion);
        move.resStarGroup = Group(offset, "Clover", "Icons/ResIcon_Clova", Theme.Exp);
        move.resGemGroup = Group(offset, "Gem", "Icons/ResIcon_Gem", Theme.Gem);
        move.resThunderGroup = Group(offset, "Thunder", "Icons/ResIcon_Thunder", Theme.Gold);
        move.resSwordGroup = Group(offset, "Sword", "Icons/ResIcon_Sword", Theme.PanelLight);
        move.resGoldGroup = Group(offset, "Gold", "Icons/ResIcon_Gold", Theme.Orange);
        move.resSpecGemGroup = Group(offset, "SpecGem", "Icons/ResIcon_SpecGem", Theme.SpecialGem);
        move.resGachaGroup = Group(offset, "Gacha", "Icons/ResIcon_Gacha", Theme.Button);
        // Index 1 is the picture and index 0 the tile behind it, as Group returns them. Swapping
        // that order would make this pick up the coloured back instead of the sword.
        move.thisSwordImg = move.resSwordGroup[1].GetComponent<Image>();
        return root.gameObject;
    });

    /// <summary>
    /// Returns the tile first and its picture second. The picture is a child of the tile, so hiding
    /// the tile hides both.
    /// </summary>
    static GameObject[] Group(RectTransform parent, string name, string sprite, Color color)
    {
        var tile = RectTransform.Create(name, parent);
        tile.sizeDelta = parent.sizeDelta;
        var back = tile.gameObject.AddComponent<Image>();
        back.color = color.WithAlpha(0.55f);
        // With an IconSize of 64 the corner radius is 19.2, and the picture at 0.9 of the tile is
        // 57.6 wide.
        back.cornerRadius = IconSize * 0.3f;
        back.softShadow = true;
        // The icons fly on a canvas above the main one, so neither image may catch presses meant
        // for what lies beneath.
        back.raycastTarget = false;
        var inner = RectTransform.Create("Picture", tile);
        inner.sizeDelta = parent.sizeDelta * 0.9f;
        var picture = inner.gameObject.AddComponent<Image>();
        picture.sprite = sprite;
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        tile.gameObject.SetActive(false);
        return [tile.gameObject, inner.gameObject];
    }

    /// <summary>The flight: a swing out to the side and back while it grows and shrinks into the counter. Its length is the flight time.</summary>
    public static AnimationClip FlightClip() => new AnimationClip(ResMoveToTop.FlightClip, 0.6f)
        .AddPosition("Offset", Interpolation.Smooth, (0f, Vector3.Zero), (0.3f, new Vector3(70f, 0f, 0f)), (0.6f, Vector3.Zero))
        .AddScale("Offset", Interpolation.Smooth, (0f, new Vector3(0.6f)), (0.15f, new Vector3(1.15f)), (0.45f, Vector3.One), (0.6f, new Vector3(0.7f)));

    /// <summary>A number that pops, rises and fades, then hides itself back into the pool.</summary>
    public static Prefab FloatingText() => new("DamageFloating", world =>
    {
        var root = RectTransform.Create("DamageFloating");
        root.sizeDelta = new Vector2(320f, 80f);
        var floating = root.gameObject.AddComponent<DamageFloating>();
        var anim = UiKit.Animation(root.gameObject, FloatingClip());
        floating.anim = anim;
        var body = RectTransform.Create("Body", root);
        body.sizeDelta = root.sizeDelta;
        // Gives the clip's alpha track a group to fade, so that the text's own colour stays
        // untouched.
        body.gameObject.AddComponent<CanvasGroup>();
        var label = RectTransform.Create("Text", body);
        label.sizeDelta = root.sizeDelta;
        var text = label.gameObject.AddComponent<Text>();
        text.fontSize = 46f;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Theme.Gold;
        // A number too long for the 320 wide box stays on one line instead of breaking.
        text.wrap = false;
        floating.txtDamage = text;
        // Switches the root off once FloatingLength has passed, the moment the clip reaches zero
        // alpha.
        root.gameObject.AddComponent<TimedSetActiveFalse>().DisableTime = FloatingLength;
        return root.gameObject;
    });

    /// <summary>
    /// Y grows downward on the canvas, so -90 lifts the number. It pops from half size to 1.2 and
    /// settles at 1 by 0.25 s, stays opaque until 0.5 s, then fades over the last 0.3 s.
    /// </summary>
    public static AnimationClip FloatingClip() => new AnimationClip(Actions_GUI.FloatingClip, FloatingLength)
        .AddPosition("Body", Interpolation.Smooth, (0f, Vector3.Zero), (FloatingLength, new Vector3(0f, -90f, 0f)))
        .AddScale("Body", Interpolation.Smooth, (0f, new Vector3(0.5f)), (0.12f, new Vector3(1.2f)), (0.25f, Vector3.One), (FloatingLength, Vector3.One))
        .AddAlpha("Body", Interpolation.Linear, (0f, 1f), (0.5f, 1f), (FloatingLength, 0f));
}
