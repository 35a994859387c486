/*
 * Resolves icon names to drawing routines that paint on a PixelCanvas. Names and Find both read
 * one static table, so an entry added there is at once listed and findable.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>
/// Button pictures <c>Btn_&lt;name&gt;</c>, the marks <c>Mark_&lt;name&gt;</c> on buttons and cards, and the
/// grade star <c>Star_Grade</c>.
/// </summary>
public sealed class UiFamily : IIconFamily
{
    /// <summary>
    /// Keys match by exact case, and a key repeated here would silently replace the earlier entry
    /// instead of throwing. Lambdas fix a flag so one routine serves two names: Btn_Sound_On calls
    /// Sound with true, Btn_Sound_Off with false.
    /// </summary>
    private static readonly Dictionary<string, Action<PixelCanvas>> Drawings = new()
    {
        ["Btn_Setting"] = UiDrawings.Settings,
        ["Btn_Gear"] = UiDrawings.Hero,
        ["Btn_Gacha"] = ChestDrawings.GoldBox,
        ["Btn_Mission"] = UiDrawings.Mission,
        ["Btn_Rebirth"] = UiDrawings.Rebirth,
        ["Btn_Clova"] = UiDrawings.CloverEvent,
        ["Btn_Clock"] = UiDrawings.Clock,
        ["Btn_Shop"] = UiDrawings.Shop,
        ["Btn_Offerwall"] = UiDrawings.Offerwall,
        ["Btn_Boss"] = UiDrawings.Boss,
        ["Btn_Help"] = UiDrawings.Help,
        ["Btn_Close"] = UiDrawings.Close,
        ["Btn_Ads"] = UiDrawings.Ads,
        ["Btn_Sound_On"] = c => UiDrawings.Sound(c, true),
        ["Btn_Sound_Off"] = c => UiDrawings.Sound(c, false),
        ["Btn_Leaderboard"] = UiDrawings.Leaderboard,
        ["Btn_Noti"] = UiDrawings.Bell,
        ["Btn_Graphic"] = UiDrawings.Graphics,
        ["Btn_Language"] = UiDrawings.Globe,
        ["Btn_Rate"] = UiDrawings.Rate,
        ["Btn_SignIn"] = c => UiDrawings.Account(c, true),
        ["Btn_SignOut"] = c => UiDrawings.Account(c, false),
        ["Mark_Finger"] = UiDrawings.Finger,
        ["Mark_New"] = UiDrawings.New,
        ["Mark_Check"] = UiDrawings.Check,
        ["Mark_Lock"] = UiDrawings.Lock,
        ["Mark_Shield"] = UiDrawings.Shield,
        ["Star_Grade"] = UiDrawings.GradeStar,
    };

    public IEnumerable<string> Names => Drawings.Keys;

    /// <summary>
    /// An unknown name gives null, while a null name throws from the dictionary lookup. Each hit
    /// calls IconArt.Square again, as no result is kept here.
    /// </summary>
    public IconArt? Find(string name) => Drawings.TryGetValue(name, out var draw) ? IconArt.Square(draw) : null;
}
