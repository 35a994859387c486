using System.Collections;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Game.Gui;

/// <summary>
/// Tells the player, once as the main scene starts, that the save could not be read: where the unreadable file
/// was kept and whether play goes on from the backup or from a fresh start. OK, like the back key, closes it
/// through the window stack.
/// </summary>
public sealed class WinSaveNotice : Behaviour
{
    public GameObject thisWindow = null!;
    public Text txtMessage = null!;
    public Button btnOK = null!;
    /// <summary>The file's name stands out in the message in this colour.</summary>
    public Color nameColor = Color.white;

    protected override void Start()
    {
        btnOK.onClick.AddListener(BTN_A_OK);
        var problem = SaveData.Instance.loadProblem;
        if (problem != null) StartCoroutine(OpenNotice_Co(problem));
    }

    /// <summary>
    /// Opens a frame late, after the windows the start itself opens (the offline reward, the first tutorial), so the
    /// notice is the top of the stack: OK then closes the notice and not a window hidden beneath it.
    /// </summary>
    IEnumerator OpenNotice_Co(SaveLoadProblem problem)
    {
        yield return null;
        Localization.Instance.ApplyFont(txtMessage, Languages.Get(SaveData.Instance.myAccount.crtLanguage).fontSet);
        txtMessage.text = Message(problem);
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, thisWindow);
    }

    /// <summary>The notice's lines in the record's language: the save was unreadable, where its file is now, how play goes on.</summary>
    public string Message(SaveLoadProblem problem)
    {
        var gui = GuiManager.Instance;
        string kept = problem.setAsideName != null
            ? gui.GetLocalText(TextIds.SaveNotice_KeptAside).Replace("{0}", Name(problem.setAsideName))
            : gui.GetLocalText(TextIds.SaveNotice_NotMoved).Replace("{0}", Name(problem.fileName));
        string goesOn = gui.GetLocalText(problem.restoredFromBackup ? TextIds.SaveNotice_FromBackup : TextIds.SaveNotice_Fresh);
        return gui.GetLocalText(TextIds.SaveNotice_Unreadable) + "\n" + kept + "\n" + goesOn;
    }

    string Name(string fileName) => $"<color={nameColor.ToHex()}>{fileName}</color>";

    public void BTN_A_OK()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        // A window opened over the notice is closed first, by its own rules.
        if (StateList.Instance.lastWinName == thisWindow.name) GuiManager.Instance.WinLayers_Close();
    }
}
