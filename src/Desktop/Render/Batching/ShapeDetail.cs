namespace SlotKnight.Desktop.Render.Batching;

/// <summary>How finely a round shape is faceted, chosen by how large it shows on the screen.</summary>
public enum ShapeDetail
{
    Fine,
    /// <summary>Pieces under a few dozen pixels across (far props, most of a character's parts).</summary>
    Coarse,
    /// <summary>Pieces a few pixels across (eyes, studs, flowers), which show no facets at all.</summary>
    Tiny,
}
