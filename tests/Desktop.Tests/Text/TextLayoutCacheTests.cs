/*
 * Checks that the layout cache hands back one shared object for equal arguments and stays within
 * its capacity, looking only at object identity and Count.
 */
using SlotKnight.Desktop.Text;

namespace SlotKnight.Desktop.Tests.Text;

public class TextLayoutCacheTests
{
    [Fact]
    public void The_same_text_in_the_same_box_is_laid_out_once()
    {
        var cache = new TextLayoutCache();
        var font = new FakeFont();
        var style = new TextStyle(10);

        var first = cache.GetOrBuild("Fake", font, "hello", 100, 20, style);

        Assert.Same(first, cache.GetOrBuild("Fake", font, "hello", 100, 20, style));
        Assert.NotSame(first, cache.GetOrBuild("Fake", font, "hello", 50, 20, style));
        Assert.NotSame(first, cache.GetOrBuild("Fake", font, "hello", 100, 20, style with { Size = 12 }));
        Assert.NotSame(first, cache.GetOrBuild("Other", font, "hello", 100, 20, style));
        // One entry for each distinct set of arguments; the repeated lookup added none.
        Assert.Equal(4, cache.Count);
    }

    [Fact]
    public void A_full_cache_starts_over_instead_of_growing()
    {
        var cache = new TextLayoutCache(capacity: 3);
        var font = new FakeFont();

        // Ten different texts make ten keys for three places, so entries have to be dropped on the
        // way.
        for (var i = 0; i < 10; i++)
            cache.GetOrBuild("Fake", font, i.ToString(), 100, 20, new TextStyle(10));

        Assert.InRange(cache.Count, 1, 3);
    }
}
