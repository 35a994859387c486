using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;

namespace SlotKnight.Game.Core.Texts;

/// <summary>
/// A text widget of the game: it shows its row in the language stored in the save record, in that
/// language's font set. The settings window calls <see cref="OnText"/> on every one when the language changes.
/// </summary>
public sealed class LocalScript : Behaviour
{
    /// <summary>False when code sets the widget's text; the widget then keeps it.</summary>
    public bool isStatic = true;
    public int scriptID = TextIds.Notice_Reconnect;
    /// <summary>The language last applied.</summary>
    public string languageCode = "";
    public Text? _text;

    protected override void Start() => OnText();

    /// <summary>Applies the stored language; works on hidden widgets too.</summary>
    public void OnText()
    {
        _text = GetComponent<Text>() ?? throw new InvalidOperationException($"'{name}' has no text widget to localize.");
        languageCode = SaveData.Instance.myAccount.crtLanguage;
        if (!isStatic) return;
        var localization = Localization.Instance;
        if (!localization.dictionaryLocalText.TryGetValue(scriptID, out var row))
        {
            _text.text = localization.NoKey(scriptID);
            return;
        }
        var language = Languages.Get(languageCode);
        localization.ApplyFont(_text, language.fontSet);
        _text.text = row.Styled(language.mainColumn);
    }
}
