using System.Diagnostics;

namespace SlotKnight.TestKit;

/// <summary>Things that are not regular files, put where a file is expected.</summary>
public static class OddPaths
{
    public const string Pipe = "pipe", Folder = "folder", LinkLoop = "link loop", LinkToFile = "link to a file";

    /// <summary>Makes one at <paramref name="path"/>; a link's target file lives beside it.</summary>
    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case Pipe:
                using (var p = Process.Start("mkfifo", [path])) p.WaitForExit();
                break;
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "x");
                break;
            case LinkLoop:
                File.CreateSymbolicLink(path, path);
                break;
            case LinkToFile:
                File.WriteAllText(path + ".target", "{\"myAccountList\": {\"crtGoldAmount\": 5}}");
                File.CreateSymbolicLink(path, path + ".target");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }
}
