using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui;

/// <summary>The settings button of the UI scale: it shows the scale and steps it on with each press.</summary>
public sealed class UiScaleSetting : Behaviour
{
    public Button button = null!;
    public Text txtScale = null!;

    protected override void Start()
    {
        button.onClick.AddListener(BTN_A_Next);
        Show();
    }

    public void BTN_A_Next()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        GuiManager.Instance.NextUiScale();
        Show();
    }

    void Show() => txtScale.text = $"{GuiManager.Instance.uiScalePercent} %";
}
