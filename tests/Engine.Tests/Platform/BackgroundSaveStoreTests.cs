/*
 * Checks a save store that hands its writes to a worker and passes them on to another store.
 * GatedStore holds that worker inside a write, which lets a test fix what is under way and what
 * still waits; MemorySaveStore serves where the timing does not matter. The tests cover the order
 * and replacement of waiting writes, reads that wait for earlier writes, failures reported through
 * writeFailure, and writes around Dispose.
 */
using System.Text;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Engine.Platform.Memory;

namespace SlotKnight.Engine.Tests.Platform;

public class BackgroundSaveStoreTests
{
    /// <summary>A memory store whose writes wait for the test to let them through, one at a time, noting their order.</summary>
    sealed class GatedStore : ISaveStore
    {
        public readonly MemorySaveStore inner = new();
        /// <summary>
        /// Starts with no permits, so each write blocks until the test releases one. The entered
        /// semaphore signals the other way, telling the test that a write has begun.
        /// </summary>
        public readonly SemaphoreSlim gate = new(0);
        public readonly SemaphoreSlim entered = new(0);
        public readonly List<string> written = new();
        public string? throwOn;

        public void Write(string name, ReadOnlySpan<byte> bytes)
        {
            var text = Encoding.UTF8.GetString(bytes);
            entered.Release();
            gate.Wait();
            // The permit is used up before the throw, so a failing write costs one release like
            // any other.
            if (text == throwOn) throw new InvalidOperationException("a fault in the store");
            lock (written) written.Add(text);
            inner.Write(name, bytes);
        }

        public byte[]? Read(string name) => inner.Read(name);
        public byte[]? ReadBackup(string name) => inner.ReadBackup(name);
        public string? SetAside(string name) => inner.SetAside(name);
        public string? SetAsideBackup(string name) => inner.SetAsideBackup(name);
        public bool Exists(string name) => inner.Exists(name);
        public void Delete(string name) => inner.Delete(name);
        public bool ChangedSinceTouched(string name) => inner.ChangedSinceTouched(name);
        public string? writeFailure => inner.writeFailure;
        public void Flush() { }
    }

    static byte[] B(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public async Task A_write_returns_at_once_with_its_bytes_copied_and_writes_land_in_order_with_a_waiting_one_replaced_by_a_later_one()
    {
        var gated = new GatedStore();
        using var store = new BackgroundSaveStore(gated);
        var bytes = B("first");
        store.Write("save.json", bytes);
        // Write has returned, so the caller may reuse its array. Had the store kept a reference to
        // it, "Xirst" could end up in the file.
        bytes[0] = (byte)'X';
        // Until the worker has taken "first", that write is still waiting itself and "second"
        // could replace it, so the test must not go on earlier.
        Assert.True(await gated.entered.WaitAsync(TimeSpan.FromSeconds(10)));
        // The worker holds "first"; these wait behind it, and the second of the same file replaces the first.
        store.Write("save.json", B("second"));
        store.Write("preferences.json", B("prefs"));
        store.Write("save.json", B("third"));
        Assert.Empty(gated.written);

        var read = Task.Run(() => store.Read("save.json"));
        // A read that did not wait would finish well within this pause, as the gate is still
        // closed.
        await Task.Delay(50);
        Assert.False(read.IsCompleted, "a read went ahead of the writes asked for before it");
        // More permits than the three writes need, so the worker cannot block again, not even
        // while the store is disposed.
        gated.gate.Release(10);
        Assert.Equal("third", Encoding.UTF8.GetString((await read.WaitAsync(TimeSpan.FromSeconds(10)))!));

        // "third" takes over the place of "second" in the queue, ahead of "prefs", although it was
        // asked for later.
        Assert.Equal(["first", "third", "prefs"], gated.written);
        // The backup is the content from before the last write. It would be "second" if the
        // replaced write had reached the store.
        Assert.Equal("first", Encoding.UTF8.GetString(gated.inner.ReadBackup("save.json")!));
    }

    [Fact]
    public void Flush_waits_for_every_write_and_a_fault_in_the_store_is_reported_like_a_failed_write_not_thrown()
    {
        var gated = new GatedStore { throwOn = "bad" };
        using var store = new BackgroundSaveStore(gated);
        store.Write("save.json", B("bad"));
        // One permit for the write that throws and one for the good write further down.
        gated.gate.Release(2);
        store.Flush();
        Assert.Equal("a fault in the store", store.writeFailure);

        store.Write("save.json", B("good"));
        store.Flush();
        // The worker survived the exception, and a later write that succeeds clears the failure.
        Assert.Null(store.writeFailure);
        Assert.Equal(["good"], gated.written);
    }

    [Fact]
    public void A_full_disk_shows_in_the_failure_of_the_write_and_the_old_file_stays()
    {
        var memory = new MemorySaveStore();
        using var store = new BackgroundSaveStore(memory);
        store.Write("save.json", B("good"));
        store.Flush();
        // Set after the Flush, so that "good" is already stored and the failure hits the next
        // write alone.
        memory.failWrites = "No space left on device";
        store.Write("save.json", B("lost"));
        store.Flush();

        Assert.Equal("No space left on device", store.writeFailure);
        Assert.Equal("good", Encoding.UTF8.GetString(store.Read("save.json")!));
    }

    [Fact]
    public void Disposing_finishes_the_writes_asked_for()
    {
        var memory = new MemorySaveStore();
        var store = new BackgroundSaveStore(memory);
        // The names differ, so no write replaces another and five files must arrive.
        for (int i = 0; i < 5; i++) store.Write($"file{i}.json", B($"text {i}"));
        store.Dispose();
        Assert.Equal(5, memory.files.Count);

        // A write after the end is done at once, and nothing waits for a worker that is gone.
        store.Write("late.json", B("late"));
        store.Flush();
        Assert.Equal("late", memory.files["late.json"]);
    }
}
