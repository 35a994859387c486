using System.Collections.Concurrent;
using Raylib_cs;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Art;

/// <summary>
/// Sprites by resource path as GPU textures, painted on first use and kept until disposed.
/// Raylib is called only from here and only while a window is open (its thread owns the context).
/// Sprites known to be needed soon can be painted ahead on workers; their first use then only uploads them.
/// </summary>
public sealed class SpriteFactory(IDevLog log, int size = SpriteFactory.DefaultSize) : IDisposable
{
    public const int DefaultSize = 192;

    private readonly SpriteResolver resolver = new(log, size);
    private readonly Dictionary<string, Texture2D> textures = [];
    private readonly SpriteAtlas atlas = new();
    private readonly ConcurrentDictionary<string, Lazy<MipChain>> painted = new();

    /// <summary>Starts painting these sprites on worker threads, before any window is needed.</summary>
    public Task PaintAhead(IEnumerable<string> paths)
    {
        var distinct = paths.Distinct().ToList();
        return Task.Run(() => Parallel.ForEach(distinct, path => _ = Painting(path).Value));
    }

    public Texture2D Get(string path)
    {
        if (textures.TryGetValue(path, out var cached)) return cached;
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("Sprites can be uploaded only while the window is open.");
        // A sprite painted ahead is taken (or waited for, when a worker is on it); any other is painted now.
        var pixels = painted.TryRemove(path, out var ahead) ? ahead.Value : Paint(path);
        var texture = Upload(pixels);
        textures[path] = texture;
        atlas.Offer(path, pixels);
        return texture;
    }

    /// <summary>The sprite as the canvas draws it: its place on the shared page once it has joined, else its own texture whole.</summary>
    public (Texture2D texture, Rectangle source) Region(string path)
    {
        if (atlas.TryGet(path, out var page, out var source)) return (page, source);
        var own = Get(path);
        return (own, new Rectangle(0, 0, own.Width, own.Height));
    }

    /// <summary>Once a frame, after the canvas is drawn: sprites first drawn in an earlier frame join the shared page.</summary>
    public void CommitAtlas() => atlas.Commit();

    private Lazy<MipChain> Painting(string path) =>
        painted.GetOrAdd(path, p => new Lazy<MipChain>(() => Paint(p), LazyThreadSafetyMode.ExecutionAndPublication));

    private MipChain Paint(string path)
    {
        var canvas = resolver.Resolve(path).Canvas;
        return new MipChain(canvas.ToRgba8(), canvas.Width, canvas.Height);
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
        atlas.Dispose();
    }

    private static unsafe Texture2D Upload(MipChain pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels.data)
        {
            // Sprites are drawn well below their painted size in lists, so they are filtered through mipmaps.
            var image = new Image
            {
                Data = data,
                Width = pixels.width,
                Height = pixels.height,
                Mipmaps = pixels.levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
