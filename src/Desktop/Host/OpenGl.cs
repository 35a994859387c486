using System.Runtime.InteropServices;

namespace SlotKnight.Desktop.Host;

/// <summary>The one switch raylib does not offer: multisampling on a window that has samples. Absent where the system's GL cannot be reached.</summary>
public static unsafe class OpenGl
{
    const uint Multisample = 0x809D;

    static readonly delegate* unmanaged<uint, void> enable;
    static readonly delegate* unmanaged<uint, void> disable;

    static OpenGl()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var lib)) return;
        if (NativeLibrary.TryGetExport(lib, "glEnable", out var on)) enable = (delegate* unmanaged<uint, void>)on;
        if (NativeLibrary.TryGetExport(lib, "glDisable", out var off)) disable = (delegate* unmanaged<uint, void>)off;
    }

    /// <summary>Turns multisampled drawing on or off for the current context; false when it could not be reached.</summary>
    public static bool SetMultisample(bool on)
    {
        var call = on ? enable : disable;
        if (call == null) return false;
        call(Multisample);
        return true;
    }
}
