using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Scenes;

namespace SlotKnight.Game.Core.Save;

/// <summary>Holds the player's record for the whole process: loads it when created, stores it when asked and every half minute of play, and can wipe it.</summary>
public sealed class SaveData : Behaviour
{
    public const string saveKey = "myAccountList";
    public const string localPlayerID = "Local_1234567890";
    /// <summary>Seconds of play between saves, counted unscaled so a frozen game (an ad, a pause) counts too; a crash loses no more.</summary>
    public const float autoSaveSeconds = 30f;
    /// <summary>The file the settings' export writes into the data folder, and the one their import reads.</summary>
    public const string exportFile = "save-export.json";
    public const string importFile = "save-import.json";

    /// <summary>The record; a fresh one until the load replaces it.</summary>
    public MyAccount myAccount = new();
    public bool isTest;

    /// <summary>Set when the save on disk could not be used as it stood; the GUI tells the player. Null after a clean load.</summary>
    public StoreLoadProblem? loadProblem;
    /// <summary>What the load mended in a record it kept, in a developer's words; empty after a clean load.</summary>
    public readonly List<string> loadRepairs = new();
    /// <summary>The rolling copies of the save; the record as it loaded is the newest.</summary>
    public SaveBackups backups = null!;

    SaveSerializer serializer = null!;
    float secondsSinceSave;
    string? loggedWriteFailure;

    public static SaveData Instance => World.Current.Singleton<SaveData>("Save Data Manger");

    /// <summary>The save file of a player: the player id with the serializer's extension.</summary>
    public static string SaveFileName(string playerID) => playerID + SaveSerializer.fileExtension;

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            // Destruction waits for the end of the frame; disabled now, the duplicate never starts.
            enabled = false;
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
        serializer = new SaveSerializer(world.Services.saves, world.Log);
        backups = new SaveBackups(world.Services.saves, world.Log, () => world.Services.clock.UtcNow);
        LoadData_Account();
    }

    void LoadData_Account()
    {
        var tables = JsonLoader.Instance;
        var fresh = new MyAccount { saveVersion = SaveMigration.currentVersion };
        var migrations = new List<string>();
        myAccount = serializer.Load(saveKey, SaveFileName(localPlayerID), fresh, a =>
        {
            migrations.Clear();
            loadRepairs.Clear();
            return SaveTransfer.Refusal(a, tables, migrations, loadRepairs);
        }, out loadProblem);
        // A refused record's mends go with it; a fresh record has none.
        if (loadProblem is { restoredFromBackup: false }) loadRepairs.Clear();
        foreach (var step in migrations) world.Log.Info($"저장 기록의 형식을 올렸습니다: {step}");
        foreach (var repair in loadRepairs) world.Log.Error($"저장 기록을 고쳐서 불러왔습니다: {repair}");
        myAccount.playerID = localPlayerID;
        // The first write of the record compiles the writer, tens of milliseconds: done here in the load, even for a
        // fresh record, rather than in the frame that asks for the first save.
        var bytes = ExportBytes();
        if (myAccount != fresh) backups.Take(bytes, myAccount, BackupReasons.Start);
        RandomHelper.Instance.Init(myAccount);
    }

    /// <summary>The record as a whole save file, as the save writes it; what an export holds and a backup keeps.</summary>
    public byte[] ExportBytes()
    {
        myAccount.saveVersion = SaveMigration.currentVersion;
        return serializer.ToBytes(saveKey, myAccount);
    }

    /// <summary>Writes the record to <see cref="exportFile"/> in the data folder; false when the write failed.</summary>
    public bool ExportToDataFolder()
    {
        world.Services.saves.Write(exportFile, ExportBytes());
        world.Services.saves.Flush();
        return world.Services.saves.writeFailure == null;
    }

    /// <summary>
    /// Plays on <paramref name="bytes"/>, a whole save file, once it passes every check a load makes: the current record
    /// is kept as a backup first, the new one is saved and the game starts over on it. Returns why it was refused, and
    /// then nothing has changed; null when the game restarts on it.
    /// </summary>
    public string? Replace(byte[] bytes, string reason)
    {
        if (SaveTransfer.Check(bytes, JsonLoader.Instance, out var record) is { } refused)
        {
            world.Log.Error($"저장 기록을 바꾸지 않았습니다: {refused}");
            return refused;
        }
        backups.Take(ExportBytes(), myAccount, reason);
        record!.playerID = localPlayerID;
        if (!serializer.Save(saveKey, record, SaveFileName(localPlayerID))) return "the save file cannot be written";
        world.Services.saves.Flush();
        world.Log.Info($"저장 기록을 바꾸고 다시 시작합니다: {reason}");
        Restart();
        return null;
    }

    protected override void Update()
    {
        secondsSinceSave += Time.unscaledDeltaTime;
        if (secondsSinceSave >= autoSaveSeconds) SaveData_Account();
        // Writes may finish on another thread; their outcome is read here, on the game's. A run of failures is logged once.
        string? failure = world.Services.saves.writeFailure;
        if ((failure == null) == (loggedWriteFailure == null)) return;
        if (failure != null) world.Log.Error($"저장 실패, 마지막 저장은 그대로입니다: {failure}");
        else world.Log.Info("저장이 다시 됩니다");
        loggedWriteFailure = failure;
    }

    public void SaveData_Account()
    {
        secondsSinceSave = 0f;
        // JSON has no NaN or infinity; a broken timer would otherwise stop every save.
        if (!float.IsFinite(myAccount.crtRemainThunderTime)) myAccount.crtRemainThunderTime = 0f;
        myAccount.saveVersion = SaveMigration.currentVersion;
        if (serializer.Save(saveKey, myAccount, SaveFileName(myAccount.playerID))) world.Log.Info("데이터 저장함");
    }

    /// <summary>
    /// Deletes the save and starts the game over from the loading scene. Every object kept across scene loads
    /// goes too, so the managers come back new and the next main scene makes a first play from a fresh record.
    /// </summary>
    public void ClearData_Account()
    {
        serializer.DeleteFile(SaveFileName(myAccount.playerID));
        Restart();
    }

    void Restart()
    {
        foreach (var go in world.AllObjects.ToArray())
            if (go.scene == world.Scenes.Persistent && go.transform.parent == null) GameObject.DestroyImmediate(go);
        world.Scenes.LoadScene(SceneNames.Loading);
    }
}
