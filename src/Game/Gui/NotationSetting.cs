using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui;

/// <summary>The settings row of the number notation: its button steps to the next notation and shows a sample amount in it.</summary>
public sealed class NotationSetting : Behaviour
{
    /// <summary>The amount the button writes in the chosen notation.</summary>
    public const long Sample = 1_234_567;

    public Button button = null!;
    public Text txtSample = null!;

    protected override void Start()
    {
        button.onClick.AddListener(BTN_A_Next);
        Show();
    }

    public void BTN_A_Next()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        GuiManager.Instance.NextNotation();
        Show();
    }

    void Show() => txtSample.text = GuiManager.Instance.ReturnThreeDivide(Sample);
}
