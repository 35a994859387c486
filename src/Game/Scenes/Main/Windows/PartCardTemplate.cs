using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Gui.Cells;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The gear card both windows show: the part's picture on its kind's colour with its stars over the foot of the
/// picture, the level and the copies bar (or the copies drawn, in the chests window), and the marks: worn (a check
/// at the top left), new (top right), fully upgraded, locked (a veil with a padlock) and selected (a gold frame).
/// </summary>
public static class PartCardTemplate
{
    public const float Width = 150f;
    public const float Height = 190f;
    /// <summary>As many stars as the gacha table has grades.</summary>
    public const int Stars = 5;

    /// <summary>A card for the windows' shared pool; the large result card of the chests window is one scaled up.</summary>
    public static Prefab Card() => new("UI_Slot_Parts", Build);

    public static GameObject Build(World world)
    {
        var go = new GameObject("UI_Slot_Parts", world);
        var root = go.AddComponent<RectTransform>();
        root.sizeDelta = new System.Numerics.Vector2(Width, Height);
        var card = go.AddComponent<UI_Slot_Parts>();
        var panel = go.AddComponent<Image>();
        panel.color = Theme.PanelLight;
        panel.cornerRadius = 16f;
        panel.softShadow = true;
        card.imgPannel = panel;
        var button = go.AddComponent<Button>();
        button.targetGraphic = panel;
        button.disabledTint = Color.white;
        card.btn_OpenPartInfo = button;

        UiKit.Panel(root, "Plate", new Rect(8f, 8f, Width - 16f, 122f), PanelStyle.Flat(new Color(0f, 0f, 0f, 0.28f), 12f));
        card.partIcon = UiKit.Icon(root, "Icon", "Icons/Part_Weapon_00", new Rect(17f, 12f, Width - 34f, 104f));
        card.starIcon = new GameObject[Stars];
        const float star = 24f;
        for (int i = 0; i < Stars; i++)
        {
            var s = UiKit.Icon(root, "Star_" + i, "Icons/Star_Grade", new Rect(Width * 0.5f - Stars * star * 0.5f + i * star, 106f, star, star));
            card.starIcon[i] = s.gameObject;
            s.gameObject.SetActive(i == 0);
        }

        card.partLV = UiKit.Label(root, "PartLV", "LV.1", new Rect(8f, 132f, Width - 16f, 30f), LabelStyle.Strong(26f, Theme.Text));
        card.partCountSlider = UiKit.Bar(root, "CountSlider", new Rect(14f, 166f, Width - 28f, 14f), new Color(0f, 0f, 0f, 0.45f), Color.white);
        card.partCount = UiKit.Label(root, "PartCount", "X1", new Rect(8f, 136f, Width - 16f, 46f), LabelStyle.Strong(36f, Theme.Gold));
        card.partCount.gameObject.SetActive(false);

        var max = UiKit.Panel(root, "MarkUpMax", new Rect(Width - 62f, 134f, 56f, 26f), PanelStyle.Flat(Theme.Gold, 8f));
        UiKit.Label(max.rectTransform, "Label", "MAX", new Rect(0f, 0f, 56f, 26f), LabelStyle.Strong(20f, Theme.TextDark));
        card.markUpMax = Hidden(max.gameObject);
        card.markEquipped = Hidden(UiKit.Icon(root, "MarkEquipped", "Icons/Mark_Check", new Rect(-8f, -8f, 46f, 46f)).gameObject);
        card.markNew = Hidden(UiKit.Icon(root, "MarkNew", "Icons/Mark_New", new Rect(Width - 60f, -10f, 68f, 40f)).gameObject);

        var veil = UiKit.Panel(root, "MarkLocked", new Rect(0f, 0f, Width, Height), PanelStyle.Flat(new Color(0.05f, 0.06f, 0.12f, 0.62f), 16f));
        UiKit.Icon(veil.rectTransform, "Lock", "Icons/Mark_Lock", new Rect(Width * 0.5f - 32f, 38f, 64f, 64f));
        card.markLocked = Hidden(veil.gameObject);
        card.markSelect = Hidden(Frame(root));
        return go;
    }

    /// <summary>A gold frame around the card, four bars over its edges.</summary>
    static GameObject Frame(RectTransform root)
    {
        var frame = UiKit.Node(root, "MarkSelect", new Rect(0f, 0f, Width, Height));
        const float t = 6f;
        var look = PanelStyle.Flat(Theme.Gold, 3f);
        UiKit.Panel(frame, "Top", new Rect(-2f, -2f, Width + 4f, t), look);
        UiKit.Panel(frame, "Bottom", new Rect(-2f, Height - t + 2f, Width + 4f, t), look);
        UiKit.Panel(frame, "Left", new Rect(-2f, -2f, t, Height + 4f), look);
        UiKit.Panel(frame, "Right", new Rect(Width - t + 2f, -2f, t, Height + 4f), look);
        return frame.gameObject;
    }

    static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
