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

    /// <summary>The record; a fresh one until the load replaces it.</summary>
    public MyAccount myAccount = new();
    public bool isTest;

    /// <summary>Set when the save on disk could not be used as it stood; the GUI tells the player. Null after a clean load.</summary>
    public StoreLoadProblem? loadProblem;
    /// <summary>What the load mended in a record it kept, in a developer's words; empty after a clean load.</summary>
    public readonly List<string> loadRepairs = new();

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
        LoadData_Account();
    }

    void LoadData_Account()
    {
        var tables = JsonLoader.Instance;
        myAccount = serializer.Load(saveKey, SaveFileName(localPlayerID), new MyAccount(), a =>
        {
            loadRepairs.Clear();
            return SaveRecordRules.Check(a, tables, loadRepairs);
        }, out loadProblem);
        // A refused record's mends go with it; a fresh record has none.
        if (loadProblem is { restoredFromBackup: false }) loadRepairs.Clear();
        foreach (var repair in loadRepairs) world.Log.Error($"저장 기록을 고쳐서 불러왔습니다: {repair}");
        myAccount.playerID = localPlayerID;
        RandomHelper.Instance.Init(myAccount);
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
        if (serializer.Save(saveKey, myAccount, SaveFileName(myAccount.playerID))) world.Log.Info("데이터 저장함");
    }

    /// <summary>
    /// Deletes the save and starts the game over from the loading scene. Every object kept across scene loads
    /// goes too, so the managers come back new and the next main scene makes a first play from a fresh record.
    /// </summary>
    public void ClearData_Account()
    {
        serializer.DeleteFile(SaveFileName(myAccount.playerID));
        foreach (var go in world.AllObjects.ToArray())
            if (go.scene == world.Scenes.Persistent && go.transform.parent == null) GameObject.DestroyImmediate(go);
        world.Scenes.LoadScene(SceneNames.Loading);
    }
}
