/*
 * Exercises FileSaveStore against a real folder: whole-file writes with one backup, setting files
 * aside, clearing leftovers, noticing outside changes and refusing bad names. The tests act
 * through the store, then look at the folder directly with File and dir.FileNames, or put files
 * there themselves to imitate a crash, another program or an odd file system entry. A second store
 * built on the same folder plays the next run. Where set-aside names matter, a fixed time is
 * passed in as the store's clock.
 */
using System.Text;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Platform;

public class FileSaveStoreTests
{
    /// <summary>
    /// The store's clock in tests that check set-aside names, so the names are known beforehand:
    /// 12:30:45 UTC on this day becomes "20260105T123045Z".
    /// </summary>
    static readonly DateTime stamp = new(2026, 1, 5, 12, 30, 45, DateTimeKind.Utc);

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Keeps null as null, so a missing file (null) stays distinct from an empty one ("").
    /// </summary>
    static string? Text(byte[]? bytes) => bytes == null ? null : Encoding.UTF8.GetString(bytes);

    [Fact]
    public void A_write_replaces_the_file_whole_and_keeps_the_old_text_as_the_backup()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path);
        Assert.Null(Text(store.Read("save.json")));
        Assert.Null(Text(store.ReadBackup("save.json")));

        store.Write("save.json", Bytes("첫 기록 1"));
        Assert.True(store.Exists("save.json"));
        Assert.Equal("첫 기록 1", Text(store.Read("save.json")));
        // The first write had nothing to replace, so there is no backup yet.
        Assert.Null(Text(store.ReadBackup("save.json")));

        // Only one step of history is kept: after these two writes "second" is the backup and the
        // first text is gone.
        store.Write("save.json", Bytes("second"));
        store.Write("save.json", Bytes("third"));
        Assert.Equal("third", Text(store.Read("save.json")));
        Assert.Equal("second", Text(store.ReadBackup("save.json")));
        // No temporary file is left behind and the text is plain UTF-8 without a byte order mark.
        Assert.Equal(["save.json", "save.json.bak"], dir.FileNames());
        // Compares raw bytes, because reading as text would silently drop a byte order mark.
        Assert.Equal(Encoding.UTF8.GetBytes("third"), File.ReadAllBytes(dir.File("save.json")));
        // Another store on the same folder (the next run) sees the same files.
        Assert.Equal("second", Text(new FileSaveStore(dir.path).ReadBackup("save.json")));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_changes_nothing_that_is_read()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path);
        store.Write("save.json", Bytes("whole"));
        // Half-written text under a temporary name, as a killed write would leave it. Reads and
        // the next backup must go by the exact file name and ignore it.
        File.WriteAllText(dir.File("save.json.tmp-0123"), "{\"half");

        Assert.Equal("whole", Text(store.Read("save.json")));
        store.Write("save.json", Bytes("next"));
        Assert.Equal("next", Text(store.Read("save.json")));
        Assert.Equal("whole", Text(store.ReadBackup("save.json")));
    }

    [Fact]
    public void Setting_aside_moves_the_file_to_a_new_name_every_time_and_never_overwrites()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path, () => stamp);
        // With no file to move, the answer is null instead of a name.
        Assert.Null(store.SetAside("save.json"));

        store.Write("save.json", Bytes("garbage one"));
        Assert.Equal("save.json.unreadable-20260105T123045Z", store.SetAside("save.json"));
        Assert.False(store.Exists("save.json"));

        // The clock stands still, so the second and third names would collide with the first; a
        // counter starting at -2 keeps them apart.
        store.Write("save.json", Bytes("garbage two"));
        Assert.Equal("save.json.unreadable-20260105T123045Z-2", store.SetAside("save.json"));
        store.Write("save.json", Bytes("garbage three"));
        Assert.Equal("save.json.unreadable-20260105T123045Z-3", store.SetAside("save.json"));

        Assert.Equal("garbage one", File.ReadAllText(dir.File("save.json.unreadable-20260105T123045Z")));
        Assert.Equal("garbage two", File.ReadAllText(dir.File("save.json.unreadable-20260105T123045Z-2")));
        Assert.Equal("garbage three", File.ReadAllText(dir.File("save.json.unreadable-20260105T123045Z-3")));
    }

    [Fact]
    public void Deleting_removes_the_file_and_its_backup_but_not_what_was_set_aside()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path, () => stamp);
        store.Write("save.json", Bytes("bad"));
        string aside = store.SetAside("save.json")!;
        store.Write("save.json", Bytes("a"));
        store.Write("save.json", Bytes("b"));

        store.Delete("save.json");
        // Deleting a name that has no file must pass quietly.
        store.Delete("never-written");

        Assert.False(store.Exists("save.json"));
        Assert.Null(Text(store.ReadBackup("save.json")));
        // Writing "b" over "a" had made a backup, so this also shows that the backup went while
        // the set-aside file stayed.
        Assert.Equal([aside], dir.FileNames());
    }

    [Fact]
    public void A_files_bytes_come_back_exactly_as_they_are_on_disk()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path);
        // Starts with a UTF-8 byte order mark and holds 0xC3 0x28, which is not valid UTF-8.
        // Decoding and encoding again anywhere on the way would change these bytes.
        byte[] odd = [0xEF, 0xBB, 0xBF, (byte)'{', 0xC3, 0x28, (byte)'}'];
        File.WriteAllBytes(dir.File("save.json"), odd);

        Assert.Equal(odd, store.Read("save.json"));
    }

    /// <summary>
    /// Both kinds of link map to SymbolicLink, because the probe is expected to report the link
    /// itself and not what it points to.
    /// </summary>
    static PathKind KindMade(string kind) => kind == OddPaths.Folder ? PathKind.Directory : kind == OddPaths.Pipe ? PathKind.Special : PathKind.SymbolicLink;

    [Theory]
    [InlineData(OddPaths.Pipe)]
    [InlineData(OddPaths.Folder)]
    [InlineData(OddPaths.LinkLoop)]
    [InlineData(OddPaths.LinkToFile)]
    public async Task Only_a_regular_file_is_read_or_replaced_and_anything_else_in_its_place_is_refused_without_blocking_until_set_aside(string kind)
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path, () => stamp);
        OddPaths.Make(dir.File("save.json"), kind);

        // Opening a pipe that has no writer can block forever, so the read runs on another thread
        // and the wait below fails after ten seconds instead of hanging the run. Record.Exception
        // hands the exception back as a value, so the wait itself throws only on a timeout.
        var read = Task.Run(() => Record.Exception(() => store.Read("save.json")));
        Assert.IsType<InvalidDataException>(await read.WaitAsync(TimeSpan.FromSeconds(10)));
        // The name counts as taken even though what is there cannot be read.
        Assert.True(store.Exists("save.json"));
        // A write neither replaces it nor throws: the failure is reported.
        await Task.Run(() => store.Write("save.json", Bytes("new"))).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.NotNull(store.writeFailure);
        Assert.Equal(KindMade(kind), PathProbe.Of(dir.File("save.json")));

        Assert.Equal("save.json.unreadable-20260105T123045Z", store.SetAside("save.json"));
        Assert.Equal(KindMade(kind), PathProbe.Of(dir.File("save.json.unreadable-20260105T123045Z")));
        // With the odd entry moved away the name is free again, and a successful write also clears
        // the earlier writeFailure.
        store.Write("save.json", Bytes("new"));
        Assert.Null(store.writeFailure);
        Assert.Equal("new", Text(store.Read("save.json")));
    }

    [Theory]
    [InlineData(OddPaths.Pipe)]
    [InlineData(OddPaths.Folder)]
    [InlineData(OddPaths.LinkLoop)]
    public async Task Something_odd_in_the_backups_place_is_refused_on_reading_and_moved_aside_by_the_next_write(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path, () => stamp);
        store.Write("save.json", Bytes("first"));
        // A single write leaves no backup, so its name is still free for the odd entry.
        OddPaths.Make(dir.File("save.json.bak"), kind);

        var read = Task.Run(() => Record.Exception(() => store.ReadBackup("save.json")));
        Assert.IsType<InvalidDataException>(await read.WaitAsync(TimeSpan.FromSeconds(10)));
        await Task.Run(() => store.Write("save.json", Bytes("second"))).WaitAsync(TimeSpan.FromSeconds(10));

        // Unlike an odd entry in the main file's place, this one does not stop the write: it is
        // moved to a set-aside name built on "save.json.bak", and "first" becomes the backup.
        Assert.Null(store.writeFailure);
        Assert.Equal("first", Text(store.ReadBackup("save.json")));
        Assert.Equal(KindMade(kind), PathProbe.Of(dir.File("save.json.bak.unreadable-20260105T123045Z")));
    }

    /// <summary>The folder as a kill at each step of a write leaves it, the write of "new" over "old" with "older" as the backup.</summary>
    [Theory]
    [InlineData("temporary file begun", "old", "older")]
    [InlineData("temporary file written, not flushed", "old", "older")]
    [InlineData("temporary file flushed", "old", "older")]
    [InlineData("backup linked to the old file", "old", "old")]
    [InlineData("temporary file renamed over the old one", "new", "old")]
    public void A_write_killed_at_any_step_leaves_a_whole_file_and_backup_and_the_next_start_clears_the_rest(string step, string file, string backup)
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path);
        // Two writes give the starting state: "old" in the file and "older" in the backup. Each
        // case below then alters the folder by hand to match the step at which the write was
        // killed.
        store.Write("save.json", Bytes("older"));
        store.Write("save.json", Bytes("old"));
        string temp = dir.File("save.json.tmp-4f1c");
        switch (step)
        {
            case "temporary file begun": File.WriteAllBytes(temp, []); break;
            case "temporary file written, not flushed": File.WriteAllBytes(temp, Bytes("ne")); break;
            case "temporary file flushed": File.WriteAllBytes(temp, Bytes("new")); break;
            // At this step the file and its backup both hold "old", while the new text exists only
            // in the temporary file.
            case "backup linked to the old file":
                File.WriteAllBytes(temp, Bytes("new"));
                File.Copy(dir.File("save.json"), dir.File("save.json.bak"), overwrite: true);
                break;
            // The rename uses up the temporary file, so this case leaves none: "old" is moved to
            // the backup and "new" takes its place.
            default:
                File.Move(dir.File("save.json"), dir.File("save.json.bak"), overwrite: true);
                File.WriteAllBytes(dir.File("save.json"), Bytes("new"));
                break;
        }

        var next = new FileSaveStore(dir.path);
        next.RemoveLeftovers();

        Assert.Equal(file, Text(next.Read("save.json")));
        Assert.Equal(backup, Text(next.ReadBackup("save.json")));
        Assert.Equal(["save.json", "save.json.bak"], dir.FileNames());
        // The recovered folder must also accept a normal write, which turns the surviving file
        // into the backup. In the last case that makes "new" the backup of "after".
        next.Write("save.json", Bytes("after"));
        Assert.Equal(file, Text(next.ReadBackup("save.json")));
    }

    [Fact]
    public void Leftover_temporary_files_are_removed_and_nothing_else()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path);
        store.Write("save.json", Bytes("a"));
        store.Write("save.json", Bytes("b"));
        File.WriteAllText(dir.File("save.json.tmp-0123"), "{\"half");
        File.WriteAllText(dir.File("preferences.json.tmp-99"), "{");
        File.WriteAllText(dir.File("save.json.unreadable-1"), "kept");

        // Leftovers are counted across the whole folder, not for one name: one belongs to
        // save.json and one to preferences.json. The backup and the set-aside file must not match.
        Assert.Equal(2, store.RemoveLeftovers());
        Assert.Equal(["save.json", "save.json.bak", "save.json.unreadable-1"], dir.FileNames());
    }

    [Fact]
    public void A_file_changed_by_someone_else_since_the_store_last_read_or_wrote_it_is_noticed()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path);
        // A file that is missing and was never touched does not count as changed.
        Assert.False(store.ChangedSinceTouched("save.json"));
        store.Write("save.json", Bytes("mine"));
        Assert.False(store.ChangedSinceTouched("save.json"));
        // Written over the old file, which becomes the backup: the store still knows the file as its own.
        store.Write("save.json", Bytes("mine again"));
        Assert.False(store.ChangedSinceTouched("save.json"));

        File.WriteAllText(dir.File("save.json"), "someone else's");
        Assert.True(store.ChangedSinceTouched("save.json"));
        // Reading accepts the outsider's text as the known state, so the answer goes back to
        // false.
        store.Read("save.json");
        Assert.False(store.ChangedSinceTouched("save.json"));
        File.Delete(dir.File("save.json"));
        // Disappearing is a change too.
        Assert.True(store.ChangedSinceTouched("save.json"));
    }

    [Theory]
    [InlineData("../outside.json")]
    [InlineData("sub/inside.json")]
    [InlineData("sub\\inside.json")]
    [InlineData("/tmp/absolute.json")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData(" padded.json")]
    [InlineData("save.json.bak")]
    [InlineData("save.json.tmp-1")]
    [InlineData("nul\0.json")]
    public void Names_that_could_leave_the_folder_or_hit_the_stores_own_files_are_refused(string name)
    {
        using var dir = new TempFolder();
        // The store gets a subfolder, so "../outside.json" would land in dir.path, where the
        // search at the end would find it.
        var store = new FileSaveStore(Path.Combine(dir.path, "saves"));

        Assert.ThrowsAny<ArgumentException>(() => store.Write(name, Bytes("x")));
        Assert.ThrowsAny<ArgumentException>(() => Text(store.Read(name)));
        Assert.ThrowsAny<ArgumentException>(() => store.SetAside(name));
        Assert.ThrowsAny<ArgumentException>(() => store.Delete(name));
        // Searches from the parent folder down, so a file written inside "saves" or one level
        // above it would both show up.
        Assert.Empty(Directory.GetFiles(dir.path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        using var dir = new TempFolder();
        // Two missing levels and a trailing separator: the store must create the whole path and
        // still place the file directly inside it.
        string folder = Path.Combine(dir.path, "data", "slot-knight") + Path.DirectorySeparatorChar;
        var store = new FileSaveStore(folder);
        store.Write("save.json", Bytes("x"));
        Assert.True(File.Exists(Path.Combine(dir.path, "data", "slot-knight", "save.json")));
    }
}
