namespace SlotKnight.Desktop.Art;

/// <summary>Button pictures and marks: <c>UI_&lt;name&gt;</c> and the grade star <c>Star_Grade</c>.</summary>
public sealed class UiFamily : IIconFamily
{
    private static readonly Dictionary<string, Action<PixelCanvas>> Drawings = new()
    {
        ["UI_Settings"] = UiDrawings.Settings,
        ["UI_Mission"] = UiDrawings.Mission,
        ["UI_Rebirth"] = UiDrawings.Rebirth,
        ["UI_Auto"] = UiDrawings.Auto,
        ["UI_Shop"] = UiDrawings.Shop,
        ["UI_Offerwall"] = UiDrawings.Offerwall,
        ["UI_Boss"] = UiDrawings.Boss,
        ["UI_Help"] = UiDrawings.Help,
        ["UI_Close"] = UiDrawings.Close,
        ["UI_Check"] = UiDrawings.Check,
        ["UI_New"] = UiDrawings.New,
        ["UI_Lock"] = UiDrawings.Lock,
        ["UI_Ads"] = UiDrawings.Ads,
        ["UI_Sound_On"] = c => UiDrawings.Sound(c, true),
        ["UI_Sound_Off"] = c => UiDrawings.Sound(c, false),
        ["UI_Hero"] = UiDrawings.Hero,
        ["UI_Leaderboard"] = UiDrawings.Leaderboard,
        ["Star_Grade"] = UiDrawings.GradeStar,
    };

    public IEnumerable<string> Names => Drawings.Keys;

    public IconArt? Find(string name) => Drawings.TryGetValue(name, out var draw) ? IconArt.Square(draw) : null;
}
