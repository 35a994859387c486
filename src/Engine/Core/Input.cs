using System.Numerics;

namespace SlotKnight.Engine.Core;

/// <summary>Input state for one frame, filled by the host (or a test) before the tick.</summary>
public sealed class Input
{
    readonly HashSet<Key> keysDown = new();

    /// <summary>Pointer position in screen pixels, origin top left.</summary>
    public Vector2 pointerPosition;
    public bool pointerHeld { get; private set; }
    public bool pointerPressedThisFrame { get; private set; }
    public bool pointerReleasedThisFrame { get; private set; }
    public float scrollDelta;

    public void PointerDown(Vector2 position)
    {
        pointerPosition = position;
        pointerHeld = true;
        pointerPressedThisFrame = true;
    }

    public void PointerUp(Vector2 position)
    {
        pointerPosition = position;
        pointerHeld = false;
        pointerReleasedThisFrame = true;
    }

    public void PressKey(Key key) => keysDown.Add(key);

    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>Takes a key press for the caller alone: later readers in this frame do not see it.</summary>
    public bool ConsumeKey(Key key) => keysDown.Remove(key);

    internal void EndFrame()
    {
        keysDown.Clear();
        pointerPressedThisFrame = false;
        pointerReleasedThisFrame = false;
        scrollDelta = 0f;
    }
}
