using System.Text;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Platform;

public class FileSaveStoreTests
{
    static readonly DateTime stamp = new(2026, 1, 5, 12, 30, 45, DateTimeKind.Utc);

    [Fact]
    public void A_write_replaces_the_file_whole_and_keeps_the_old_text_as_the_backup()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path);
        Assert.Null(store.Read("save.json"));
        Assert.Null(store.ReadBackup("save.json"));

        store.Write("save.json", "첫 기록 1");
        Assert.True(store.Exists("save.json"));
        Assert.Equal("첫 기록 1", store.Read("save.json"));
        Assert.Null(store.ReadBackup("save.json"));

        store.Write("save.json", "second");
        store.Write("save.json", "third");
        Assert.Equal("third", store.Read("save.json"));
        Assert.Equal("second", store.ReadBackup("save.json"));
        // No temporary file is left behind and the text is plain UTF-8 without a byte order mark.
        Assert.Equal(["save.json", "save.json.bak"], dir.FileNames());
        Assert.Equal(Encoding.UTF8.GetBytes("third"), File.ReadAllBytes(dir.File("save.json")));
        // Another store on the same folder (the next run) sees the same files.
        Assert.Equal("second", new FileSaveStore(dir.path).ReadBackup("save.json"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_changes_nothing_that_is_read()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path);
        store.Write("save.json", "whole");
        File.WriteAllText(dir.File("save.json.tmp-0123"), "{\"half");

        Assert.Equal("whole", store.Read("save.json"));
        store.Write("save.json", "next");
        Assert.Equal("next", store.Read("save.json"));
        Assert.Equal("whole", store.ReadBackup("save.json"));
    }

    [Fact]
    public void Setting_aside_moves_the_file_to_a_new_name_every_time_and_never_overwrites()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path, () => stamp);
        Assert.Null(store.SetAside("save.json"));

        store.Write("save.json", "garbage one");
        Assert.Equal("save.json.unreadable-20260105T123045Z", store.SetAside("save.json"));
        Assert.False(store.Exists("save.json"));

        store.Write("save.json", "garbage two");
        Assert.Equal("save.json.unreadable-20260105T123045Z-2", store.SetAside("save.json"));
        store.Write("save.json", "garbage three");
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
        store.Write("save.json", "bad");
        string aside = store.SetAside("save.json")!;
        store.Write("save.json", "a");
        store.Write("save.json", "b");

        store.Delete("save.json");
        store.Delete("never-written");

        Assert.False(store.Exists("save.json"));
        Assert.Null(store.ReadBackup("save.json"));
        Assert.Equal([aside], dir.FileNames());
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_are_reported_rather_than_read_as_replacement_characters()
    {
        using var dir = new TempFolder();
        var store = new FileSaveStore(dir.path);
        File.WriteAllBytes(dir.File("save.json"), [(byte)'{', 0xC3, 0x28, (byte)'}']);
        File.WriteAllBytes(dir.File("bom.json"), [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k']);

        Assert.Throws<InvalidDataException>(() => store.Read("save.json"));
        Assert.Equal("ok", store.Read("bom.json"));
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
        var store = new FileSaveStore(Path.Combine(dir.path, "saves"));

        Assert.ThrowsAny<ArgumentException>(() => store.Write(name, "x"));
        Assert.ThrowsAny<ArgumentException>(() => store.Read(name));
        Assert.ThrowsAny<ArgumentException>(() => store.SetAside(name));
        Assert.ThrowsAny<ArgumentException>(() => store.Delete(name));
        Assert.Empty(Directory.GetFiles(dir.path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        using var dir = new TempFolder();
        string folder = Path.Combine(dir.path, "data", "slot-knight") + Path.DirectorySeparatorChar;
        var store = new FileSaveStore(folder);
        store.Write("save.json", "x");
        Assert.True(File.Exists(Path.Combine(dir.path, "data", "slot-knight", "save.json")));
    }
}
