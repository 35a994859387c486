using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Scenes.Ui;

/// <summary>
/// How a label looks, given to the label builders in one piece: <c>LabelStyle.Strong(44f, Theme.Gold)</c>, or
/// <c>LabelStyle.Plain(28f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft)</c>.
/// </summary>
public sealed record LabelStyle(float Size, Color Color, TextAnchor Align = TextAnchor.MiddleCenter, bool Bold = false)
{
    /// <summary>Regular weight, centred.</summary>
    public static LabelStyle Plain(float size, Color color) => new(size, color);

    /// <summary>Bold, centred: captions, titles and amounts.</summary>
    public static LabelStyle Strong(float size, Color color) => new(size, color, Bold: true);

    public LabelStyle Aligned(TextAnchor align) => this with { Align = align };
}
