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
}
