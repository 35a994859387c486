using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Art;

/// <summary>
/// Turns a resource path <c>Icons/&lt;name&gt;</c> into a painted picture; a path without a drawing gets the
/// placeholder and one developer log line, however often it is asked for. Safe to call from several threads.
/// </summary>
public sealed class SpriteResolver(IDevLog log, int size)
{
    public const string Prefix = "Icons/";

    private readonly HashSet<string> reported = [];

    public int Size { get; } = size;

    public ResolvedSprite Resolve(string? path)
    {
        var canvas = path is not null && path.StartsWith(Prefix, StringComparison.Ordinal)
            ? IconPainter.Paint(path[Prefix.Length..], Size)
            : null;
        if (canvas is not null) return new ResolvedSprite(canvas, false);
        bool first;
        lock (reported) first = reported.Add(path ?? "");
        if (first)
            log.Error($"스프라이트가 없어 대체 이미지를 씁니다: \"{path}\"");
        return new ResolvedSprite(PlaceholderArt.Paint(Size), true);
    }
}
