using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Gui;

/// <summary>A settings switch of one on/off comfort choice; its gold "On" track shows while the choice is on.</summary>
public sealed class ComfortSwitch : Behaviour
{
    public const string ReducedMotion = "ReducedMotion";
    public const string ShapeMarks = "ShapeMarks";

    public Button button = null!;
    public GameObject onImg = null!;
    /// <summary>Which choice it flips: <see cref="ReducedMotion"/> or <see cref="ShapeMarks"/>.</summary>
    public string choice = "";

    protected override void Start()
    {
        button.onClick.AddListener(BTN_A_Switch);
        onImg.SetActive(IsOn(GuiManager.Instance));
    }

    public void BTN_A_Switch()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var gui = GuiManager.Instance;
        if (choice == ReducedMotion) gui.SetReducedMotion(!gui.reducedMotion);
        else if (choice == ShapeMarks) gui.SetShapeMarks(!gui.shapeMarks);
        onImg.SetActive(IsOn(gui));
    }

    bool IsOn(GuiManager gui) => choice == ReducedMotion ? gui.reducedMotion : choice == ShapeMarks && gui.shapeMarks;
}
