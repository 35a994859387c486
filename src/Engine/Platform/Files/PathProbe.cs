using System.Runtime.InteropServices;

namespace SlotKnight.Engine.Platform.Files;

/// <summary>Tells a regular file from the other things a path can name, without opening it (opening a pipe blocks).</summary>
public static partial class PathProbe
{
    // st_mode of the C library's struct stat on Linux: its offset and the file-type bits.
    const int fileTypeMask = 0xF000, regularFile = 0x8000, directory = 0x4000, symbolicLink = 0xA000;
    const int noSuchEntry = 2, notADirectory = 20;
    static readonly int modeOffset = !OperatingSystem.IsLinux() ? -1 : RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 24,
        Architecture.Arm64 => 16,
        _ => -1,
    };

    [ThreadStatic] static byte[]? statBuffer;

    public static PathKind Of(string path) => modeOffset >= 0 ? OfLinux(path) : OfAttributes(path);

    /// <summary>One lstat: the path itself, never what a link points to.</summary>
    static PathKind OfLinux(string path)
    {
        var buffer = statBuffer ??= new byte[256];
        if (lstat(path, buffer) != 0)
            return Marshal.GetLastPInvokeError() is noSuchEntry or notADirectory ? PathKind.Missing : OfAttributes(path);
        return (BitConverter.ToInt32(buffer, modeOffset) & fileTypeMask) switch
        {
            regularFile => PathKind.RegularFile,
            directory => PathKind.Directory,
            symbolicLink => PathKind.SymbolicLink,
            _ => PathKind.Special,
        };
    }

    /// <summary>Elsewhere the runtime's attributes tell folders, links and devices; there are no pipes in the way there.</summary>
    static PathKind OfAttributes(string path)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return PathKind.Missing;
        }
        if ((attributes & FileAttributes.ReparsePoint) != 0) return PathKind.SymbolicLink;
        if ((attributes & FileAttributes.Directory) != 0) return PathKind.Directory;
        if ((attributes & FileAttributes.Device) != 0) return PathKind.Special;
        return PathKind.RegularFile;
    }

    [LibraryImport("libc", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int lstat(string path, [Out] byte[] buffer);
}
