namespace SlotKnight.Engine.UI.Widgets;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    Horizontal,
    Vertical,
    /// <summary>A pie that sweeps round the centre from the origin edge.</summary>
    Radial360,
}
