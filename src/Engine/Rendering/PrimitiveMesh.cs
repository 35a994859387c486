namespace SlotKnight.Engine.Rendering;

/// <summary>
/// The shapes a renderer draws, each centred on its object and sized 1 before scaling:
/// a box of 1 × 1 × 1; a sphere of diameter 1; a capsule and a cylinder of diameter 1 and height 2
/// along Y; a cone of base diameter 1 and height 1 pointing +Y; a plane of 1 × 1 in XZ facing +Y.
/// </summary>
public enum PrimitiveMesh
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
}
