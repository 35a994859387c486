namespace SlotKnight.Desktop.Render.Ui;

/// <summary>
/// A nine-patch on screen: its four column edges (x) and row edges (y), and the texture coordinates (u, v) each
/// edge takes.
/// </summary>
public readonly record struct PatchGrid(
    float x0, float x1, float x2, float x3, float y0, float y1, float y2, float y3,
    float u0, float u1, float u2, float u3, float v0, float v1, float v2, float v3);
