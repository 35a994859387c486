/*
 * Builds the gate on CanvasCutAction, the canvas with the highest sorting order, and gives its
 * animation to GuiManager. The Close and Open clips sit on the root and find the wings and the
 * crest by child name, so a renamed child would no longer be driven. For the wings they drive
 * "shut", which GateDoor turns into a sideways offset; the crest is faded and scaled directly. In
 * Close the wings meet at 0.42 s, spring back to 0.95 and are shut again at 0.58 s, while the
 * crest fades in from 0.42 s.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Hud;

/// <summary>
/// The boss gate: two iron-bound wooden wings that slam shut over the whole screen while the field changes behind
/// them, with the boss crest on the seam, and swing open again. It swallows every press while it is up.
/// </summary>
public sealed class BossCutInPart : IMainScenePart
{
    public const string CloseClip = "BattleCutClose";
    public const string OpenClip = "BattleCutOpen";

    static readonly Color Iron = Color.FromBytes(44, 46, 58);
    static readonly Color IronLight = Color.FromBytes(92, 96, 116);
    static readonly Color Plank = Color.FromBytes(96, 62, 34);
    static readonly Color PlankDark = Color.FromBytes(78, 48, 26);
    /// <summary>
    /// Sets both the width of the planks and the places of the rivets, which sit on the plank
    /// centres.
    /// </summary>
    const int Planks = 5;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.GetOrMake<GuiManager>("GuiManager");
        var root = UiKit.Fill(ctx.Canvas("CanvasCutAction"), "BattleCut");
        // Clear, but it takes every press: nothing may be started while the field changes.
        root.gameObject.AddComponent<Backdrop>().color = new Color(0f, 0f, 0f, 0f);
        // The wings come before the crest, so the crest is drawn over the seam.
        Wing(root, "DoorLeft", -1f);
        Wing(root, "DoorRight", 1f);
        Crest(root);

        var anim = UiKit.Animation(root.gameObject, Close(), Open());
        gui.battleCutAnim = anim;
        // Inactive at rest, so that the clear Backdrop does not swallow presses; the root must be
        // activated for the gate to be seen and to block input.
        root.gameObject.SetActive(false);
    }

    /// <summary>A slam with a small rebound; the crest lands on the seam just after.</summary>
    public static AnimationClip Close() => new AnimationClip(CloseClip, 0.7f)
        .AddFloat("DoorLeft", "shut", Interpolation.Linear, (0f, 0f), (0.2f, 0.3f), (0.42f, 1f), (0.5f, 0.95f), (0.58f, 1f))
        .AddFloat("DoorRight", "shut", Interpolation.Linear, (0f, 0f), (0.2f, 0.3f), (0.42f, 1f), (0.5f, 0.95f), (0.58f, 1f))
        .AddAlpha("Crest", Interpolation.Linear, (0f, 0f), (0.42f, 0f), (0.55f, 1f), (0.7f, 1f))
        .AddScale("Crest", Interpolation.Linear, (0f, new Vector3(1.5f)), (0.42f, new Vector3(1.5f)), (0.58f, new Vector3(0.94f)), (0.7f, Vector3.One));

    /// <summary>The crest fades, then the wings swing apart.</summary>
    public static AnimationClip Open() => new AnimationClip(OpenClip, 0.6f)
        .AddAlpha("Crest", Interpolation.Linear, (0f, 1f), (0.15f, 0f), (0.6f, 0f))
        .AddFloat("DoorLeft", "shut", Interpolation.Smooth, (0f, 1f), (0.12f, 1f), (0.6f, 0f))
        .AddFloat("DoorRight", "shut", Interpolation.Smooth, (0f, 1f), (0.12f, 1f), (0.6f, 0f));

    /// <summary>
    /// A side of -1 gives the left half of the screen and 1 the right half; the same sign sets the
    /// direction in which the wing slides out.
    /// </summary>
    static void Wing(RectTransform root, string name, float side)
    {
        var wing = UiKit.Stretch(root, name, side < 0f ? 0f : 0.5f, 0f, side < 0f ? 0.5f : 1f, 1f);
        // GateDoor moves the wing by its real width: at 450 wide, a shut value of 0.95 leaves it
        // 22.5 off the seam. The fixed 450 below is half the 900 reference width and holds until a
        // clip first sets "shut".
        wing.gameObject.AddComponent<GateDoor>().side = side;
        // Open until a clip shuts it.
        wing.anchoredPosition = new Vector2(side * 450f, 0f);
        Paint(wing.gameObject.AddComponent<Image>(), Iron);

        for (int i = 0; i < Planks; i++)
        {
            // Each plank takes a fifth of the wing less 0.008 on either side: the first runs from
            // 0.008 to 0.192 and the next from 0.208, and the iron behind shows in the gap.
            float x0 = (float)i / Planks, x1 = (i + 1f) / Planks;
            Paint(UiKit.Stretch(wing, "Plank", x0 + 0.008f, 0.012f, x1 - 0.008f, 0.988f).gameObject.AddComponent<Image>(), i % 2 == 0 ? Plank : PlankDark, 6f);
        }
        foreach (float y in new[] { 0.14f, 0.5f, 0.86f })
        {
            Paint(UiKit.Stretch(wing, "Band", 0f, y - 0.022f, 1f, y + 0.022f).gameObject.AddComponent<Image>(), IronLight);
            for (int i = 0; i < Planks; i++) Rivet(wing, (i + 0.5f) / Planks, y);
        }
        // The gold trim where the wings meet.
        float seam = side < 0f ? 0.965f : 0f;
        // The left wing's trim spans 0.965 to 1 and the right one's 0 to 0.035, so they touch when
        // shut. Added last, it covers the ends of the bands.
        Paint(UiKit.Stretch(wing, "Trim", seam, 0f, seam + 0.035f, 1f).gameObject.AddComponent<Image>(), Theme.Gold);
    }

    static void Crest(RectTransform root)
    {
        var crest = RectTransform.Create("Crest", root);
        crest.sizeDelta = new Vector2(380f, 440f);
        // The group lets the clips fade the crest with its ring, icon and ribbon as one. It starts
        // at 0 to match the first key of Close.
        crest.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        // A radius of half the side makes a circle; the plate, inset by 14, leaves a gold ring of
        // that width.
        var ring = UiKit.Panel(crest, "Ring", new Rect(20f, 0f, 340f, 340f), PanelStyle.Raised(Theme.Gold, 170f));
        UiKit.Panel(ring.rectTransform, "Plate", new Rect(14f, 14f, 312f, 312f), PanelStyle.Flat(Iron, 156f));
        UiKit.Icon(ring.rectTransform, "Boss", "Icons/Btn_Boss", new Rect(70f, 60f, 200f, 200f));
        var ribbon = UiKit.Panel(crest, "Ribbon", new Rect(0f, 300f, 380f, 96f), PanelStyle.Raised(Theme.Danger, Theme.RadiusSmall));
        var label = UiKit.Label(ribbon.rectTransform, "Title", "", new Rect(12f, 6f, 356f, 84f), LabelStyle.Strong(48f, Theme.Text));
        // The label is made empty, and the text id is set on LocalScript instead of a fixed string
        // being written here.
        label.gameObject.AddComponent<LocalScript>().scriptID = TextIds.Hud_BossBattle;
    }

    static void Rivet(RectTransform wing, float fx, float fy)
    {
        var rt = RectTransform.Create("Rivet", wing);
        // Both anchors meet in one point, so sizeDelta is the actual size and the rivet stays
        // round however the wing stretches.
        rt.anchorMin = rt.anchorMax = new Vector2(fx, fy);
        rt.sizeDelta = new Vector2(20f, 20f);
        Paint(rt.gameObject.AddComponent<Image>(), Theme.Gold, 10f);
    }

    static void Paint(Image img, Color color, float radius = 0f)
    {
        img.color = color;
        img.cornerRadius = radius;
        // The gate's painted images take no presses, which leaves them to the Backdrop on the
        // root.
        img.raycastTarget = false;
    }
}
