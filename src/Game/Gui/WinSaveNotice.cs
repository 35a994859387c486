using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Game.Gui;

/// <summary>
/// Tells the player what went wrong with the stored files, each at most once a run: a save or preferences that could
/// not be read as the main scene starts (where the unreadable file was kept and whether play goes on from the backup
/// or afresh), and a save that could not be written later on (play goes on and the game keeps trying). Notices that
/// come while one is open wait their turn. OK, like the back key, closes it through the window stack.
/// </summary>
public sealed class WinSaveNotice : Behaviour
{
    public GameObject thisWindow = null!;
    public Text txtMessage = null!;
    public Button btnOK = null!;
    /// <summary>The file's name stands out in the message in this colour.</summary>
    public Color nameColor = Color.white;

    readonly Queue<Func<string>> waiting = new();
    StoryBoard? storyBoard;
    bool pastFirstFrame;
    bool toldWriteFailure;

    protected override void Start()
    {
        btnOK.onClick.AddListener(BTN_A_OK);
        storyBoard = world.FindObjectOfType<StoryBoard>();
        if (SaveData.Instance.loadProblem is { } save) waiting.Enqueue(() => Message(save));
        if (world.Services.preferences.loadProblem is { } preferences) waiting.Enqueue(() => PreferencesMessage(preferences));
    }

    /// <summary>
    /// Opens from the second frame on, after the windows the start itself opens (the offline reward, the first
    /// tutorial), so the notice is the top of the stack: OK then closes the notice and not a window hidden beneath it.
    /// The opening story board covers every window, so a notice waits until it is over.
    /// </summary>
    protected override void Update()
    {
        if (!toldWriteFailure && world.Services.saves.writeFailure != null)
        {
            toldWriteFailure = true;
            waiting.Enqueue(WriteFailureMessage);
        }
        if (!pastFirstFrame)
        {
            pastFirstFrame = true;
            return;
        }
        if (waiting.Count == 0 || thisWindow.activeSelf || storyBoard is { isPlaying: true }) return;
        Localization.Instance.ApplyFont(txtMessage, Languages.Get(SaveData.Instance.myAccount.crtLanguage).fontSet);
        txtMessage.text = waiting.Dequeue()();
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, thisWindow);
    }

    /// <summary>The notice's lines in the record's language: the file was unreadable, where it is now, how play goes on.</summary>
    string LoadMessage(StoreLoadProblem problem, int unreadable, int notMoved, int fromBackup, int fresh)
    {
        var gui = GuiManager.Instance;
        string kept = problem.setAsideName != null
            ? gui.GetLocalText(TextIds.SaveNotice_KeptAside).Replace("{0}", Name(problem.setAsideName))
            : gui.GetLocalText(notMoved).Replace("{0}", Name(problem.fileName));
        return gui.GetLocalText(unreadable) + "\n" + kept + "\n" + gui.GetLocalText(problem.restoredFromBackup ? fromBackup : fresh);
    }

    string Message(StoreLoadProblem save)
        => LoadMessage(save, TextIds.SaveNotice_Unreadable, TextIds.SaveNotice_NotMoved, TextIds.SaveNotice_FromBackup, TextIds.SaveNotice_Fresh);

    string PreferencesMessage(StoreLoadProblem preferences)
        => LoadMessage(preferences, TextIds.PrefsNotice_Unreadable, TextIds.PrefsNotice_NotMoved, TextIds.PrefsNotice_FromBackup, TextIds.PrefsNotice_Fresh);

    /// <summary>A save could not be written: play goes on on the last good save, and the next saves try again.</summary>
    string WriteFailureMessage()
    {
        var gui = GuiManager.Instance;
        return gui.GetLocalText(TextIds.SaveNotice_WriteFailed) + "\n" + gui.GetLocalText(TextIds.SaveNotice_WriteGoesOn);
    }

    string Name(string fileName) => $"<color={nameColor.ToHex()}>{fileName}</color>";

    public void BTN_A_OK()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        // A window opened over the notice is closed first, by its own rules.
        if (StateList.Instance.lastWinName == thisWindow.name) GuiManager.Instance.WinLayers_Close();
    }
}
