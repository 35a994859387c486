using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui;

/// <summary>The settings switch of reduced motion; its gold "On" track shows while it is on.</summary>
public sealed class ReducedMotionSetting : Behaviour
{
    public Button button = null!;
    public GameObject onImg = null!;

    protected override void Start()
    {
        button.onClick.AddListener(BTN_A_Switch);
        onImg.SetActive(GuiManager.Instance.reducedMotion);
    }

    public void BTN_A_Switch()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var gui = GuiManager.Instance;
        gui.SetReducedMotion(!gui.reducedMotion);
        onImg.SetActive(gui.reducedMotion);
    }
}
