using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Core.Texts;

/// <summary>
/// A text widget of the loading scene: it shows its row in the device language, since the save record is not
/// loaded there yet. The font is the scene's.
/// </summary>
public sealed class LocalScript_Loading : Behaviour
{
    public int scriptID = TextIds.Notice_Reconnect;
    /// <summary>The language last applied.</summary>
    public string languageCode = "";

    protected override void Awake() => OnText();

    public void OnText()
    {
        var text = GetComponent<Text>() ?? throw new InvalidOperationException($"'{name}' has no text widget to localize.");
        languageCode = world.Services.application.systemLanguage;
        world.Log.Info("로딩 화면 언어 = " + languageCode);
        var localization = Localization.Instance;
        text.text = localization.dictionaryLocalText.TryGetValue(scriptID, out var row)
            ? row.Styled(Languages.Get(languageCode).loadingColumn)
            : localization.NoKey(scriptID);
    }
}
