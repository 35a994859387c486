namespace SlotKnight.Desktop.Art;

/// <summary>How splendid one sword set is: materials, shapes, jewels and light.</summary>
public sealed record SwordTier(
    Material Blade,
    BladeStyle BladeShape,
    Material Guard,
    GuardStyle GuardShape,
    Material Grip,
    Material Pommel,
    Material? Jewel,
    Rgba? Aura,
    int Sparkles);
