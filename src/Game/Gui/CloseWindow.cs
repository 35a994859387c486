using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui;

/// <summary>A window's close button: it closes the top window by the same rules as the back key.</summary>
public sealed class CloseWindow : Behaviour
{
    public Button? crBtn;

    protected override void Start()
    {
        crBtn = GetComponent<Button>();
        crBtn?.onClick.AddListener(BTN_A_Close);
    }

    void BTN_A_Close()
    {
        GuiManager.Instance.WinLayers_Close();
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Exit);
    }
}
