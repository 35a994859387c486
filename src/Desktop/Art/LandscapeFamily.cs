namespace SlotKnight.Desktop.Art;

/// <summary>Stage backgrounds <c>Stage_Bg_&lt;n&gt;</c> for any stage background number n.</summary>
public sealed class LandscapeFamily : IIconFamily
{
    public const string Prefix = "Stage_Bg_";

    /// <summary>Each land once by day and once at dusk.</summary>
    public IEnumerable<string> Names => Enumerable.Range(0, LandscapeDrawings.Lands * 2).Select(n => Prefix + n);

    public IconArt? Find(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && NumberName.TryParse(name[Prefix.Length..], out int n)
            ? IconArt.Square(c => LandscapeDrawings.Stage(c, n))
            : null;
}
