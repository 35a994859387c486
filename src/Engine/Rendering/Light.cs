using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Rendering;

/// <summary>A light of the scene. A directional light shines along its transform's forward, so turning its object turns the light.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    /// <summary>The light every surface gets from all around, independent of the direction.</summary>
    public Color ambientColor = new(0.42f, 0.46f, 0.55f);

    /// <summary>The unit direction the light travels in, in world space.</summary>
    public Vector3 direction => Vector3.Normalize(transform.forward);

    protected internal override void OnEnable() => world.Enabled<Light>().Add(this);

    protected internal override void OnDisable() => world.Enabled<Light>().Remove(this);
}
