/*
 * Records scheduling, cancelling and clearing without showing anything or letting delays run out,
 * so an entry stays pending until it is cancelled.
 */
namespace SlotKnight.Engine.Platform.Memory;

/// <summary>Keeps the scheduled notifications in a list, for tests to read what would be shown.</summary>
public sealed class MemoryNotifications : ILocalNotifications
{
    public sealed record Scheduled(string id, string title, string body, TimeSpan delay, bool weekly);

    public readonly List<Scheduled> pending = new();
    public readonly List<string> cancelled = new();
    public int clearCount { get; private set; }
    int lastId;

    public int NewId() => ++lastId;

    public void Schedule(string id, string title, string body, TimeSpan delay, bool weekly) => pending.Add(new(id, title, body, delay, weekly));

    public void Cancel(string id)
    {
        cancelled.Add(id);
        // Removes each entry with this id, since Schedule does not replace duplicates; an unknown
        // id is still recorded in cancelled.
        pending.RemoveAll(n => n.id == id);
    }

    public void ClearDelivered() => clearCount++;
}
