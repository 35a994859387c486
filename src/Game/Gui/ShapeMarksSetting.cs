using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui;

/// <summary>The settings switch of the symbols' shape marks; its gold "On" track shows while they are on.</summary>
public sealed class ShapeMarksSetting : Behaviour
{
    public Button button = null!;
    public GameObject onImg = null!;

    protected override void Start()
    {
        button.onClick.AddListener(BTN_A_Switch);
        onImg.SetActive(GuiManager.Instance.shapeMarks);
    }

    public void BTN_A_Switch()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var gui = GuiManager.Instance;
        gui.SetShapeMarks(!gui.shapeMarks);
        onImg.SetActive(gui.shapeMarks);
    }
}
