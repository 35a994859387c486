using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui;

/// <summary>The settings switch of the symbols' shape marks; its gold "On" track shows while it is on.</summary>
public sealed class ShapeSymbolsSetting : Behaviour
{
    public Button button = null!;
    public GameObject onImg = null!;

    protected override void Start()
    {
        button.onClick.AddListener(BTN_A_Switch);
        onImg.SetActive(GuiManager.Instance.shapeSymbols);
    }

    public void BTN_A_Switch()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var gui = GuiManager.Instance;
        gui.SetShapeSymbols(!gui.shapeSymbols);
        onImg.SetActive(gui.shapeSymbols);
    }
}
