namespace SlotKnight.Engine.Platform;

/// <summary>Notifications the device shows later, even after the game has quit.</summary>
public interface ILocalNotifications
{
    /// <summary>A fresh id for a notification about to be scheduled.</summary>
    int NewId();

    /// <summary>Shows <paramref name="title"/> and <paramref name="body"/> after <paramref name="delay"/>, once or again every week.</summary>
    void Schedule(string id, string title, string body, TimeSpan delay, bool weekly);

    /// <summary>Withdraws the pending notification of that id; an unknown id changes nothing.</summary>
    void Cancel(string id);

    /// <summary>Clears the notifications already shown.</summary>
    void ClearDelivered();
}
