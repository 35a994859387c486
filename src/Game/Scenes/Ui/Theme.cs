/*
 * Supplies the shared colours and corner radii that the widget builders read while they assemble
 * panels, buttons and labels. Colours without an alpha are written as bytes from 0 to 255, while
 * the translucent blacks use fractions from 0 to 1.
 */
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Scenes.Ui;

/// <summary>The one palette of the game: deep night-blue panels, warm gold accents, readable light text.</summary>
public static class Theme
{
    public static readonly Color Backdrop = Color.FromBytes(14, 20, 38);
    public static readonly Color Panel = Color.FromBytes(32, 44, 78);
    /// <summary>
    /// UiKit.Bubble paints both its body and its turned tail with this, so the two read as one
    /// shape.
    /// </summary>
    public static readonly Color PanelLight = Color.FromBytes(52, 68, 112);
    public static readonly Color PanelDark = Color.FromBytes(22, 30, 56);
    public static readonly Color Frame = Color.FromBytes(96, 62, 34);
    public static readonly Color FrameLight = Color.FromBytes(150, 102, 54);
    public static readonly Color ReelFace = Color.FromBytes(246, 238, 222);
    public static readonly Color PayLine = Color.FromBytes(226, 72, 62);
    public static readonly Color Gold = Color.FromBytes(255, 196, 62);
    public static readonly Color Orange = Color.FromBytes(255, 128, 36);
    public static readonly Color Gem = Color.FromBytes(84, 200, 255);
    public static readonly Color SpecialGem = Color.FromBytes(176, 120, 255);
    public static readonly Color Potion = Color.FromBytes(240, 70, 110);
    public static readonly Color Exp = Color.FromBytes(110, 220, 110);
    public static readonly Color Danger = Color.FromBytes(222, 70, 58);
    public static readonly Color Button = Color.FromBytes(58, 128, 214);
    public static readonly Color ButtonDark = Color.FromBytes(34, 82, 150);
    public static readonly Color Text = Color.FromBytes(244, 246, 252);
    public static readonly Color TextDim = Color.FromBytes(170, 182, 210);
    /// <summary>
    /// For text on light fills, such as the window title on the Gold ribbon, where the near-white
    /// Text would be hard to read.
    /// </summary>
    public static readonly Color TextDark = Color.FromBytes(40, 32, 28);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
    /// <summary>
    /// Under ordinary alpha blending 40% of the colour beneath still shows, against 55% under
    /// Shadow.
    /// </summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// Must stay const, because PanelStyle uses it as a default parameter value. PopupKit subtracts
    /// 4 for its inner frame, here 18 - 4 = 14, so a value below 4 would turn that radius negative.
    /// </summary>
    public const float Radius = 18f;
    public const float RadiusSmall = 10f;
}
