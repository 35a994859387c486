using System.Text;

namespace SlotKnight.Game.Core.Tables;

/// <summary>The data files shipped inside the game assembly (everything under Data/).</summary>
public static class GameDataFiles
{
    /// <summary>The text of Data/<paramref name="name"/>, e.g. "Stage.json".</summary>
    public static string Read(string name)
    {
        var assembly = typeof(GameDataFiles).Assembly;
        using var stream = assembly.GetManifestResourceStream("Data/" + name)
            ?? throw new FileNotFoundException($"The game ships no data file Data/{name}.", name);
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
