using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Presentation;

/// <summary>Turns its object about the vertical axis while the pointer is dragged across the screen (the hero preview of the gear window).</summary>
public sealed class DragRoateOnScreen : Behaviour
{
    /// <summary>Degrees per screen pixel dragged.</summary>
    public float rotSpeed = 0.4f;
    /// <summary>A drag is under way.</summary>
    public bool isDragable;
    /// <summary>How far down the screen, as a share of its height, a press may start a turn; the lists below scroll instead.</summary>
    public float dragAreaBottom = 1f;

    float lastX;

    protected override void Update()
    {
        var input = Input;
        if (input.pointerPressedThisFrame)
        {
            isDragable = input.pointerPosition.Y <= dragAreaBottom * world.Services.application.screenHeight;
            lastX = input.pointerPosition.X;
        }
        if (!input.pointerHeld || input.pointerReleasedThisFrame)
        {
            isDragable = false;
            return;
        }
        if (!isDragable) return;
        float dx = input.pointerPosition.X - lastX;
        lastX = input.pointerPosition.X;
        if (dx != 0f) transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -dx * rotSpeed * MathF.PI / 180f) * transform.localRotation;
    }
}
