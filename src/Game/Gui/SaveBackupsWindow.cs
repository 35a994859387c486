using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Game.Gui;

/// <summary>
/// The backups window behind the settings: the rolling backups, newest first, each a button that plays on from it,
/// and the export and import of the save through the data folder. A save that fails its checks changes nothing and
/// the window says why.
/// </summary>
public sealed class SaveBackupsWindow : Behaviour
{
    public GameObject window = null!;
    public Button btnOpen = null!;
    public Button btnExport = null!;
    public Button btnImport = null!;
    /// <summary>One button a backup the rolls can hold; the ones past the list are hidden.</summary>
    public readonly List<Button> rows = new();
    public readonly List<Text> rowTexts = new();
    public GameObject noneObj = null!;
    public Text txtStatus = null!;
    /// <summary>The developer's words for the last refusal, under the status line.</summary>
    public Text txtDetail = null!;

    protected override void Start()
    {
        btnOpen.onClick.AddListener(BTN_A_Open);
        btnExport.onClick.AddListener(BTN_A_Export);
        btnImport.onClick.AddListener(BTN_A_Import);
        for (int i = 0; i < rows.Count; i++)
        {
            int index = i;
            rows[i].onClick.AddListener(() => BTN_A_Restore(index));
        }
    }

    public void BTN_A_Open()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Status(null, "");
        Refresh();
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, window);
    }

    public void Refresh()
    {
        var entries = SaveData.Instance.backups.entries;
        var gui = GuiManager.Instance;
        var font = Languages.Get(SaveData.Instance.myAccount.crtLanguage).fontSet;
        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].gameObject.SetActive(i < entries.Count);
            if (i >= entries.Count) continue;
            var e = entries[i];
            string kind = gui.GetLocalText(e.kind == BackupKinds.Daily ? TextIds.Backups_Daily : TextIds.Backups_Generation);
            string stage = string.Format(CultureInfo.InvariantCulture, gui.GetLocalText(TextIds.Backups_Stage), e.stage + 1);
            string when = e.takenUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            Localization.Instance.ApplyFont(rowTexts[i], font);
            rowTexts[i].text = $"{when}   {kind}   {stage}   {gui.ReturnThreeDivide(e.gold)} G";
        }
        noneObj.SetActive(entries.Count == 0);
    }

    public void BTN_A_Restore(int index)
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var entries = SaveData.Instance.backups.entries;
        if (index >= entries.Count) return;
        var bytes = SaveData.Instance.backups.ReadQuietly(entries[index]);
        Replace(bytes, BackupReasons.BeforeRestore, $"{entries[index].file} cannot be read");
    }

    /// <summary>Writes the save to the data folder for the player to keep or carry to another machine.</summary>
    public void BTN_A_Export()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        bool written = SaveData.Instance.ExportToDataFolder();
        Status(written ? TextIds.Backups_Exported : TextIds.Backups_WriteFailed, written ? "" : world.Services.saves.writeFailure ?? "");
    }

    /// <summary>Plays on from the save the player put in the data folder, once it passes its checks.</summary>
    public void BTN_A_Import()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        byte[]? bytes;
        try { bytes = world.Services.saves.Read(SaveData.importFile); }
        catch (InvalidDataException e)
        {
            Status(TextIds.Backups_Refused, e.Message);
            return;
        }
        if (bytes == null)
        {
            Status(TextIds.Backups_NoImportFile, "");
            return;
        }
        Replace(bytes, BackupReasons.BeforeImport, "");
    }

    void Replace(byte[]? bytes, string reason, string unreadable)
    {
        string? refused = bytes == null ? unreadable : SaveData.Instance.Replace(bytes, reason);
        // Accepted, the game has started over on the new record and this window is gone.
        if (refused != null) Status(TextIds.Backups_Refused, refused);
    }

    void Status(int? textID, string detail)
    {
        var gui = GuiManager.Instance;
        var font = Languages.Get(SaveData.Instance.myAccount.crtLanguage).fontSet;
        Localization.Instance.ApplyFont(txtStatus, font);
        txtStatus.text = textID is { } id ? gui.GetLocalText(id) : gui.GetLocalText(TextIds.Backups_RestoreHint);
        txtDetail.text = detail;
    }
}
