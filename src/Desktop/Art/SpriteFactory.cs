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
    private readonly ConcurrentDictionary<string, Lazy<ResolvedSprite>> painted = new();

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
        var sprite = painted.TryRemove(path, out var ahead) ? ahead.Value : resolver.Resolve(path);
        var texture = Upload(sprite.Canvas);
        textures[path] = texture;
        return texture;
    }

    private Lazy<ResolvedSprite> Painting(string path) =>
        painted.GetOrAdd(path, p => new Lazy<ResolvedSprite>(() => resolver.Resolve(p), LazyThreadSafetyMode.ExecutionAndPublication));

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }

    private static unsafe Texture2D Upload(PixelCanvas canvas)
    {
        var bytes = canvas.ToRgba8();
        Texture2D texture;
        fixed (byte* data = bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = canvas.Width,
                Height = canvas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Sprites are drawn well below their painted size in lists, so filter through mipmaps.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
