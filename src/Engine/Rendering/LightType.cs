namespace SlotKnight.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along its transform's forward, as the sun gives.</summary>
    Directional,
}
