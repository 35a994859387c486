using System.Runtime.InteropServices;

namespace SlotKnight.Engine.Platform.Files;

/// <summary>Tells a regular file from the other things a path can name, without opening it (opening a pipe blocks).</summary>
public static partial class PathProbe
{
    // st_mode of the C library's struct stat: its offset and the file-type bits.
    const int fileTypeMask = 0xF000, regularFile = 0x8000;
    static readonly int modeOffset = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 24,
        Architecture.Arm64 => 16,
        _ => -1,
    };

    public static PathKind Of(string path)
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
        return IsSpecialOnLinux(path) ? PathKind.Special : PathKind.RegularFile;
    }

    /// <summary>Pipes and devices look like files to the runtime; the C library's lstat tells them apart on Linux.</summary>
    static bool IsSpecialOnLinux(string path)
    {
        if (!OperatingSystem.IsLinux() || modeOffset < 0) return false;
        var buffer = new byte[256];
        if (lstat(path, buffer) != 0) return false;
        int mode = BitConverter.ToInt32(buffer, modeOffset);
        return (mode & fileTypeMask) != regularFile;
    }

    [LibraryImport("libc", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int lstat(string path, [Out] byte[] buffer);
}
