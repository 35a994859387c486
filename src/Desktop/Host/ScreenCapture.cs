using Raylib_cs;

namespace SlotKnight.Desktop.Host;

/// <summary>Writes the frame being drawn to a PNG. raylib's own screenshot call drops the folder of its path, so the pixels are read back and written here.</summary>
public static unsafe class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is presented.</summary>
    public static void SavePng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* ext = ".png\0"u8) data = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (data == null || size <= 0) throw new IOException("the frame could not be encoded as PNG");
            try
            {
                var full = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllBytes(full, new ReadOnlySpan<byte>(data, size).ToArray());
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
