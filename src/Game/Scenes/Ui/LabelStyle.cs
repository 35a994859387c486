using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Scenes.Ui;

/// <summary>
/// How a label looks, given to the label builders in one piece: <c>LabelStyle.Strong(44f, Theme.Gold)</c>, or
/// <c>LabelStyle.Plain(28f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft)</c>.
/// </summary>
/// <param name="MinSize">The smallest size a long text may shrink to; half <paramref name="Size"/> when not given.</param>
/// <param name="Outline">A dark rim round the glyphs, for every label over the battle field.</param>
public sealed record LabelStyle(float Size, Color Color, TextAnchor Align = TextAnchor.MiddleCenter, bool Bold = false, float? MinSize = null, bool Outline = false)
{
    /// <summary>Regular weight, centred.</summary>
    public static LabelStyle Plain(float size, Color color) => new(size, color);

    /// <summary>Bold, centred: captions, titles and amounts.</summary>
    public static LabelStyle Strong(float size, Color color) => new(size, color, Bold: true);

    public LabelStyle Aligned(TextAnchor align) => this with { Align = align };

    /// <summary>Readable over the pale sky and the bright grounds of the battle field.</summary>
    public LabelStyle Outlined() => this with { Outline = true };
}
