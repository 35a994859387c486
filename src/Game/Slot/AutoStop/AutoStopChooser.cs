using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Slot.AutoStop;

/// <summary>
/// The window the auto button opens before auto spin starts: the player picks the stop rules (each button steps
/// through its choices) and starts. The last choice is offered again for the rest of the session.
/// </summary>
public sealed class AutoStopChooser : Behaviour
{
    public GameObject window = null!;
    public Button btnSpins = null!;
    public Button btnPotions = null!;
    public Button btnJackpot = null!;
    public Button btnBoss = null!;
    public Button btnStart = null!;
    /// <summary>Per rule button: the number shown when it is on, and the "Off" label; the toggles show "On" or "Off".</summary>
    public Text txtSpins = null!;
    public GameObject spinsOffObj = null!;
    public Text txtPotions = null!;
    public GameObject potionsOffObj = null!;
    public GameObject jackpotOnObj = null!, jackpotOffObj = null!;
    public GameObject bossOnObj = null!, bossOffObj = null!;

    public readonly AutoStopRules rules = new();

    protected override void Start()
    {
        btnSpins.onClick.AddListener(() => Step(ref rules.spinLimit, AutoStopRules.SpinChoices));
        btnPotions.onClick.AddListener(() => Step(ref rules.potionFloor, AutoStopRules.PotionChoices));
        btnJackpot.onClick.AddListener(() => Flip(ref rules.onJackpot));
        btnBoss.onClick.AddListener(() => Flip(ref rules.onBossReady));
        btnStart.onClick.AddListener(BTN_A_Start);
    }

    public void Open()
    {
        Show();
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, window);
    }

    /// <summary>Closes the window and starts auto spin with a copy of the rules, so later choices do not change a run.</summary>
    public void BTN_A_Start()
    {
        GuiManager.Instance.WinLayers_Close();
        SlotControl.Instance.StartAutoSpin(rules.Copy());
    }

    void Step<T>(ref T value, T[] choices)
    {
        int i = Array.IndexOf(choices, value);
        value = choices[(i + 1) % choices.Length];
        Clicked();
    }

    void Flip(ref bool value)
    {
        value = !value;
        Clicked();
    }

    void Clicked()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Show();
    }

    void Show()
    {
        txtSpins.text = rules.spinLimit.ToString(CultureInfo.InvariantCulture);
        txtSpins.gameObject.SetActive(rules.spinLimit > 0);
        spinsOffObj.SetActive(rules.spinLimit == 0);
        txtPotions.text = GuiManager.Instance.ReturnThreeDivide(rules.potionFloor);
        txtPotions.gameObject.SetActive(rules.potionFloor > 0);
        potionsOffObj.SetActive(rules.potionFloor == 0);
        jackpotOnObj.SetActive(rules.onJackpot);
        jackpotOffObj.SetActive(!rules.onJackpot);
        bossOnObj.SetActive(rules.onBossReady);
        bossOffObj.SetActive(!rules.onBossReady);
    }
}
