namespace SlotKnight.Game.Core.Texts;

/// <summary>
/// A component whose texts code composes from the table (numbers inside a sentence, a row picked at run time):
/// the settings window tells it when the player picks another language, as it tells every table label.
/// </summary>
public interface ILanguageListener
{
    void OnLanguageChanged();
}
