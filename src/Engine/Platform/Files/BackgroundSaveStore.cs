using System.Buffers;

namespace SlotKnight.Engine.Platform.Files;

/// <summary>
/// Writes of another store done on a worker thread, so flushing a save to disk never holds up a frame. The bytes are
/// copied (into pooled buffers, so a large save makes no garbage) when the write is asked for and written in the
/// order asked; a write still waiting is replaced by a later one of the same file. Every other operation first waits
/// for the writes before it.
/// </summary>
public sealed class BackgroundSaveStore : ISaveStore, IDisposable
{
    readonly ISaveStore inner;
    readonly object gate = new();
    readonly List<(string name, byte[] buffer, int length)> waiting = new();
    readonly Thread worker;
    int unfinished;
    bool stopping;
    volatile string? failure;

    public BackgroundSaveStore(ISaveStore inner)
    {
        this.inner = inner;
        worker = new Thread(Work) { IsBackground = true, Name = "save writer" };
        worker.Start();
    }

    public string? writeFailure => failure ?? inner.writeFailure;

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var copy = ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.CopyTo(copy);
        bool late;
        lock (gate)
        {
            late = stopping;
            if (!late)
            {
                int i = IndexOfWaiting(name);
                if (i >= 0)
                {
                    ArrayPool<byte>.Shared.Return(waiting[i].buffer);
                    waiting[i] = (name, copy, bytes.Length);
                }
                else
                {
                    waiting.Add((name, copy, bytes.Length));
                    unfinished++;
                }
                Monitor.PulseAll(gate);
            }
        }
        if (!late) return;
        // The worker is gone: a write that comes after the end is done here and now rather than never.
        inner.Write(name, bytes);
        ArrayPool<byte>.Shared.Return(copy);
    }

    int IndexOfWaiting(string name)
    {
        for (int i = 0; i < waiting.Count; i++)
            if (waiting[i].name == name) return i;
        return -1;
    }

    public void Flush()
    {
        lock (gate)
            while (unfinished > 0) Monitor.Wait(gate);
    }

    /// <summary>Nothing is read while a write waits, so this is false then: the next state of the file is this store's own.</summary>
    public bool ChangedSinceTouched(string name)
    {
        lock (gate)
            return unfinished == 0 && inner.ChangedSinceTouched(name);
    }

    public byte[]? Read(string name) => AfterWrites(() => inner.Read(name));

    public byte[]? ReadBackup(string name) => AfterWrites(() => inner.ReadBackup(name));

    public string? SetAside(string name) => AfterWrites(() => inner.SetAside(name));

    public string? SetAsideBackup(string name) => AfterWrites(() => inner.SetAsideBackup(name));

    public bool Exists(string name) => AfterWrites(() => inner.Exists(name));

    public void Delete(string name) => AfterWrites(() =>
    {
        inner.Delete(name);
        return true;
    });

    T AfterWrites<T>(Func<T> operation)
    {
        lock (gate)
        {
            while (unfinished > 0) Monitor.Wait(gate);
            return operation();
        }
    }

    void Work()
    {
        while (true)
        {
            (string name, byte[] buffer, int length) next;
            lock (gate)
            {
                while (waiting.Count == 0 && !stopping) Monitor.Wait(gate);
                if (waiting.Count == 0) return;
                next = waiting[0];
                waiting.RemoveAt(0);
            }
            try
            {
                inner.Write(next.name, next.buffer.AsSpan(0, next.length));
                failure = null;
            }
            catch (Exception e)
            {
                // A fault here must not end the process: it is reported like a failed write.
                failure = e.Message;
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(next.buffer);
                lock (gate)
                {
                    unfinished--;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    /// <summary>Finishes the writes asked for, then stops the worker.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        worker.Join();
    }
}
