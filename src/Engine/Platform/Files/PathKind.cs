namespace SlotKnight.Engine.Platform.Files;

/// <summary>What stands under a path, the path itself and not what a link points to.</summary>
public enum PathKind
{
    Missing,
    RegularFile,
    Directory,
    SymbolicLink,
    /// <summary>A pipe, a device or a socket: reading one may block or never end.</summary>
    Special,
}
