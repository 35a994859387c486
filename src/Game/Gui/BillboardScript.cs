using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Core;

namespace SlotKnight.Game.Gui;

/// <summary>Keeps its object turned to the camera that shows the battle: the boss camera in a boss battle, else the main one.</summary>
public sealed class BillboardScript : Behaviour
{
    public Camera? mainCam;
    public Camera? bossCam;
    /// <summary>Faces the camera's way instead of against it.</summary>
    public bool flip;

    protected override void Start()
    {
        var game = GameManager.Instance;
        mainCam = game.camMain?.GetComponent<Camera>();
        bossCam = game.camBoss?.GetComponent<Camera>();
    }

    protected override void Update()
    {
        var cam = StateList.Instance.isBossBattle ? bossCam : mainCam;
        if (cam == null) return;
        var q = cam.transform.rotation;
        var look = Vector3.Transform(flip ? Vector3.UnitZ : -Vector3.UnitZ, q);
        var up = Vector3.Transform(flip ? Vector3.UnitY : -Vector3.UnitY, q);
        transform.LookAt(transform.position + look, up);
    }
}
