using Raylib_cs;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>A picture's place in the canvas atlas: the page texture and its rectangle there, in texels.</summary>
public readonly record struct AtlasRegion(Texture2D page, Rectangle rect);
