namespace SlotKnight.Desktop.Art;

/// <summary>The painted picture for a resource path and whether it is the placeholder.</summary>
public sealed record ResolvedSprite(PixelCanvas Canvas, bool IsPlaceholder);
