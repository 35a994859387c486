using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Scenes.Ui;

/// <summary>
/// How a rounded panel or a button's face looks: <c>PanelStyle.Raised(Theme.Button)</c> casts the soft shadow,
/// <c>PanelStyle.Flat(Theme.Gold, 7f)</c> lies on its parent.
/// </summary>
public sealed record PanelStyle(Color Color, float Radius = Theme.Radius, bool Shadow = true)
{
    public static PanelStyle Raised(Color color, float radius = Theme.Radius) => new(color, radius);

    public static PanelStyle Flat(Color color, float radius = Theme.Radius) => new(color, radius, Shadow: false);
}
