using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Presentation;

/// <summary>
/// The sky and light of a background set: when the set is shown, the battle cameras take its sky and horizon (and
/// fog) colours, the sun its colour and ambient light, and the wide floor under the field its ground colour.
/// </summary>
public sealed class StageAmbience : Behaviour
{
    public Camera[] cameras = [];
    public Light? sun;
    public MeshRenderer? floor;
    public Color sky;
    public Color horizon;
    public Color sunColor = Color.white;
    public Color ambient;
    public Material? ground;

    protected override void OnEnable()
    {
        foreach (var cam in cameras)
        {
            if (cam == null) continue;
            cam.skyColor = sky;
            cam.backgroundColor = horizon;
        }
        if (sun != null)
        {
            sun.color = sunColor;
            sun.ambientColor = ambient;
        }
        if (floor != null && ground != null) floor.material = ground;
    }
}
