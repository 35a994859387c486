/*
 * Lists and parses the panel names from the same two limits in StoryDrawings, and leaves the
 * painting to a callback that captures the parsed numbers.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>The opening comic's panels <c>Story_&lt;page&gt;_&lt;panel&gt;</c>, pages 1 and 2 of three panels each.</summary>
public sealed class StoryFamily : IIconFamily
{
    public IEnumerable<string> Names =>
        Enumerable.Range(1, StoryDrawings.Pages)
            .SelectMany(page => Enumerable.Range(1, StoryDrawings.PanelsPerPage).Select(panel => $"Story_{page}_{panel}"));

    public IconArt? Find(string name)
    {
        var parts = name.Split('_');
        // The range check matters because StoryDrawings.Panel paints its last scene for any
        // unknown pair: Story_2_4 must end as null here.
        if (parts.Length == 3 && parts[0] == "Story" && NumberName.TryParse(parts[1], out int page)
            && NumberName.TryParse(parts[2], out int panel)
            && page is >= 1 and <= StoryDrawings.Pages && panel is >= 1 and <= StoryDrawings.PanelsPerPage)
            return new IconArt(100, 100, c => StoryDrawings.Panel(c, page, panel), 1.5f);
        return null;
    }
}
