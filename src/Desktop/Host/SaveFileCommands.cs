using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Desktop.Host;

/// <summary>
/// <c>--export-save</c> and <c>--import-save</c>: a save file judged by the same checks a load makes, against the
/// shipped tables, before anything is written. Runs while the host holds the data folder, before the game's world exists.
/// </summary>
public static class SaveFileCommands
{
    static readonly string saveFile = SaveData.SaveFileName(SaveData.localPlayerID);

    /// <summary>Writes the current save to <paramref name="path"/> as the game would save it; refused when there is none or it fails its checks.</summary>
    public static int Export(FileSaveStore files, IDevLog log, string path)
    {
        using var scratch = ScratchWorld(files, log);
        byte[]? bytes;
        try { bytes = files.Read(saveFile); }
        catch (InvalidDataException e) { return Refused($"the save cannot be read: {e.Message}"); }
        if (bytes == null) return Refused($"there is no save in {files.folder}");
        if (SaveTransfer.Check(bytes, JsonLoader.Instance, out var record) is { } refused) return Refused($"the save fails its checks: {refused}");
        try
        {
            // Beside the target first, so a failed write never leaves half a file under its name.
            string full = Path.GetFullPath(path);
            string temp = full + ".tmp-" + Guid.NewGuid().ToString("N");
            File.WriteAllBytes(temp, new SaveSerializer(files, log).ToBytes(SaveData.saveKey, record!));
            File.Move(temp, full, overwrite: true);
            Console.WriteLine($"The save was written to {full}.");
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refused($"{path} cannot be written: {e.Message}");
        }
    }

    /// <summary>
    /// Makes the save in <paramref name="path"/> the game's, once it passes the checks, keeping the current save as a
    /// backup first. Refused, nothing changes.
    /// </summary>
    public static int Import(FileSaveStore files, IDevLog log, string path)
    {
        using var scratch = ScratchWorld(files, log);
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Refused($"{path} is not a file");
            if (info.Length > FileSaveStore.MaxFileBytes) return Refused($"{path} holds {info.Length} bytes, more than a save can");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refused($"{path} cannot be read: {e.Message}");
        }
        var tables = JsonLoader.Instance;
        if (SaveTransfer.Check(bytes, tables, out var record) is { } refused) return Refused($"{path} is not a save this game can play: {refused}");

        var serializer = new SaveSerializer(files, log);
        byte[]? current = null;
        try { current = files.Read(saveFile); }
        catch (InvalidDataException e) { return Refused($"the current save cannot be kept as a backup: {e.Message}"); }
        if (current != null)
        {
            SaveTransfer.Check(current, tables, out var old);
            new SaveBackups(files, log, () => DateTime.UtcNow).Take(current, old ?? new MyAccount(), BackupReasons.BeforeImport);
            if (files.writeFailure is { } failure) return Refused($"the current save cannot be kept as a backup: {failure}");
        }
        record!.playerID = SaveData.localPlayerID;
        serializer.Save(SaveData.saveKey, record, saveFile);
        if (files.writeFailure is { } writeFailure) return Refused($"the save cannot be written: {writeFailure}");
        log.Info($"저장 파일을 가져왔습니다: {path}");
        Console.WriteLine($"The save in {path} was imported{(current != null ? "; the previous save is kept as a backup" : "")}.");
        return ExitCodes.Ok;
    }

    static int Refused(string why)
    {
        Console.Error.WriteLine($"Slot Knight changed nothing: {why}.");
        return ExitCodes.SaveRefused;
    }

    /// <summary>A world that holds only the table loader, so the checks read the tables the game plays by.</summary>
    static World ScratchWorld(ISaveStore files, IDevLog log)
    {
        var world = new World(new PlatformServices(files, new MemoryPreferenceStore(), new ManualClock(DateTime.UtcNow), new FixedApplication(), new ScriptedHttpText(), log));
        world.MakeCurrent();
        return world;
    }
}
