using SlotKnight.Engine.Platform.Memory;

namespace SlotKnight.Engine.Platform;

/// <summary>The platform services a world carries.</summary>
public sealed class PlatformServices(ISaveStore saves, IPreferenceStore preferences, IClock clock, IApplication application, IHttpText http, IDevLog log)
{
    public readonly ISaveStore saves = saves;
    public readonly IPreferenceStore preferences = preferences;
    public readonly IClock clock = clock;
    public readonly IApplication application = application;
    public readonly IHttpText http = http;
    public readonly IDevLog log = log;
    /// <summary>Where the game schedules its notifications; kept in memory unless the host gives the device's.</summary>
    public ILocalNotifications notifications { get; init; } = new MemoryNotifications();

    TamperResistantClock? trusted;

    /// <summary>The corrected time every timer reads, begun from the preferences on first use: the run's start.</summary>
    public TamperResistantClock trustedClock => trusted ??= new TamperResistantClock(clock, preferences);
}
