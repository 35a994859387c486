using SlotKnight.Engine.UI;

namespace SlotKnight.Game.Scenes.Ui;

/// <summary>
/// The main screen's areas, top to bottom, in canvas units of the 900-unit-wide portrait layout
/// (1600 tall at 9:16). Areas anchored to the top or the bottom keep their place on taller screens.
/// </summary>
public static class ScreenLayout
{
    public const float Width = 900f;
    public const float Height = 1600f;

    public static readonly Rect ResourceBar = new(0f, 0f, Width, 74f);
    public static readonly Rect StageLine = new(0f, 74f, Width, 86f);
    public static readonly Rect BattleField = new(0f, 160f, Width, 624f);
    public static readonly Rect ComboBanner = new(0f, 792f, Width, 64f);
    public static readonly Rect SlotMachine = new(40f, 864f, 820f, 404f);
    public static readonly Rect Counters = new(40f, 1278f, 820f, 58f);
    public static readonly Rect Controls = new(0f, 1340f, Width, 260f);

    /// <summary>The battle field's share of the screen height, for the battle camera's viewport.</summary>
    public static float BattleTop => BattleField.y / Height;

    public static float BattleBottom => (BattleField.y + BattleField.height) / Height;
}
