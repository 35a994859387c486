/*
 * Builds the death screen once as an inactive tree of UI nodes and hands its root and restart
 * button to PlayerHit, which holds them from then on. Two 0.7-second clips attached to the root
 * drive the visible change by scaling the gates, title and button and by setting the root's alpha.
 * The clips find those nodes by name, so renaming a node in Build means renaming its track as
 * well. BattleFieldPart adds the PlayerHit to the context, so its Build has to run before this
 * one.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>
/// The hero's death screen: two iron gates close over the battle field, "Defeat" and the restart button appear;
/// the restart opens the gates again. It draws on its own order above every canvas, so the input blocker the
/// death shows leaves the restart button free.
/// </summary>
public sealed class DeathScreenPart : IMainScenePart
{
    public const string CutClose = "PlayerDead_CutClose";
    public const string Open = "PlayerDead_Open";
    public const int SortingOrder = 60;

    static readonly Color Iron = Color.FromBytes(58, 52, 64);
    static readonly Color IronLight = Color.FromBytes(92, 84, 100);
    static readonly Color Rivet = Color.FromBytes(196, 160, 92);

    public void Build(MainSceneContext ctx)
    {
        var hit = ctx.Get<PlayerHit>();
        var root = UiKit.Fill(ctx.Canvas("CanvasCutAction"), "DeathScreen");
        root.gameObject.AddComponent<Canvas>().sortingOrder = SortingOrder;
        // The clips' alpha tracks have an empty path and so address this root; the group applies
        // that one value to the gates, title and button together.
        root.gameObject.AddComponent<CanvasGroup>();
        // Presses outside the button land here, not on the screen beneath.
        root.gameObject.AddComponent<Backdrop>().color = new Color(0f, 0f, 0f, 0.35f);

        var area = ScreenLayout.BattleField;
        // Each leaf covers half the field, so the shut gates meet at its centre line.
        float half = area.width * 0.5f;
        Gate(root, "GateL", area.x, area.y, half, area.height, new Vector2(0f, 0.5f));
        Gate(root, "GateR", area.x + half, area.y, half, area.height, new Vector2(1f, 0.5f));

        // Equal insets centre the nodes: 150 on each side here, matched by the width less 300, and
        // 250 with less 500 for the button.
        var title = UiKit.Node(root, "Title", new Rect(area.x + 150f, area.y + 150f, area.width - 300f, 130f));
        UiKit.Panel(title, "Plate", new Rect(0f, 0f, area.width - 300f, 130f), PanelStyle.Raised(Theme.PanelDark, 26f));
        UiKit.LocalLabel(title, "Text", TextIds.Battle_Defeat, new Rect(0f, 0f, area.width - 300f, 130f), LabelStyle.Strong(72f, Theme.Danger));

        var button = UiKit.Button(root, "Btn_Restart", new Rect(area.x + 250f, area.y + 360f, area.width - 500f, 100f), PanelStyle.Raised(Theme.Orange, 50f));
        UiKit.LocalLabel(button.rectTransform, "Text", TextIds.Battle_TryAgain, new Rect(0f, 0f, area.width - 500f, 100f), LabelStyle.Strong(40f, Theme.Text));

        var anim = UiKit.Animation(root.gameObject, Close(), OpenClip());

        root.gameObject.SetActive(false);
        hit.deathScreenUI = root.gameObject;
        hit.btn_Restart = button;
    }

    /// <summary>One gate leaf, hinged at its outer edge so a scale across opens and shuts it.</summary>
    static void Gate(RectTransform parent, string name, float x, float y, float width, float height, Vector2 hinge)
    {
        var leaf = UiKit.Node(parent, name, new Rect(x, y, width, height));
        leaf.pivot = hinge;
        // The anchored position places the pivot, so it moves with the hinge to keep the leaf on
        // its rectangle. GateR, with hinge 1, gets x + width, the field's right edge.
        leaf.anchoredPosition = new Vector2(x + width * hinge.X, y + height * hinge.Y);
        var face = UiKit.Panel(leaf, "Face", new Rect(0f, 0f, width, height), PanelStyle.Raised(Iron, 0f));
        for (int i = 0; i < 4; i++)
            UiKit.Panel(face.rectTransform, "Band" + i, new Rect(0f, 40f + i * (height - 80f) / 3f - 12f, width, 24f), PanelStyle.Flat(IronLight, 4f));
        for (int i = 0; i < 4; i++)
        {
            // Shares the band's centre line: half of 14 is taken off here, half of 24 there. With
            // a height of 680 the centres lie at 40, 240, 440 and 640.
            float ry = 40f + i * (height - 80f) / 3f - 7f;
            // Rivets sit beside the seam, mirrored: either leaf leaves 26 units between rivet and
            // inner edge.
            UiKit.Panel(face.rectTransform, "Rivet" + i, new Rect(hinge.X == 0f ? width - 40f : 26f, ry, 14f, 14f), PanelStyle.Flat(Rivet, 7f));
        }
    }

    /// <summary>
    /// The constant alpha of 1 undoes the 0 that the opening clip ends on; without it a second
    /// death would play unseen. The title waits until the gates are shut at 0.35 s.
    /// </summary>
    static AnimationClip Close() => new AnimationClip(CutClose, 0.7f)
        .AddAlpha("", Interpolation.Linear, (0f, 1f), (0.7f, 1f))
        .AddScale("GateL", Interpolation.Smooth, (0f, new Vector3(0f, 1f, 1f)), (0.35f, Vector3.One), (0.7f, Vector3.One))
        .AddScale("GateR", Interpolation.Smooth, (0f, new Vector3(0f, 1f, 1f)), (0.35f, Vector3.One), (0.7f, Vector3.One))
        .AddScale("Title", Interpolation.Smooth, (0f, Vector3.Zero), (0.35f, Vector3.Zero), (0.55f, new Vector3(1.15f)), (0.7f, Vector3.One))
        .AddScale("Btn_Restart", Interpolation.Smooth, (0f, Vector3.Zero), (0.45f, Vector3.Zero), (0.7f, Vector3.One));

    /// <summary>
    /// Title and button are gone by 0.2 s, before the gates move.
    /// </summary>
    static AnimationClip OpenClip() => new AnimationClip(Open, 0.7f)
        .AddScale("Title", Interpolation.Smooth, (0f, Vector3.One), (0.2f, Vector3.Zero))
        .AddScale("Btn_Restart", Interpolation.Smooth, (0f, Vector3.One), (0.2f, Vector3.Zero))
        .AddScale("GateL", Interpolation.Smooth, (0f, Vector3.One), (0.2f, Vector3.One), (0.6f, new Vector3(0f, 1f, 1f)))
        .AddScale("GateR", Interpolation.Smooth, (0f, Vector3.One), (0.2f, Vector3.One), (0.6f, new Vector3(0f, 1f, 1f)))
        .AddAlpha("", Interpolation.Linear, (0f, 1f), (0.5f, 1f), (0.7f, 0f));
}
