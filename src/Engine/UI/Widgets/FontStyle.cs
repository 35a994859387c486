/*
 * Offers two font styles; Normal is zero, so unset fields hold it.
 */
namespace SlotKnight.Engine.UI.Widgets;

public enum FontStyle
{
    Normal,
    Bold,
}
