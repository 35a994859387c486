namespace SlotKnight.Game.Core.Texts;

/// <summary>
/// How one device language is shown: its column in the game, its column on the loading scene, its font set,
/// its flag and its place in the settings window's language cycle (null: not offered there).
/// </summary>
public sealed record LanguageInfo(string code, TextColumn mainColumn, TextColumn loadingColumn, FontSetKind fontSet, string flagIcon, int? settingsOrder);
