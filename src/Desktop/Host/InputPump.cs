using Raylib_cs;
using SlotKnight.Engine.Core;

namespace SlotKnight.Desktop.Host;

/// <summary>Moves one frame of window input into the engine's input state, mapped to the game screen.</summary>
public sealed class InputPump
{
    bool pressStartedInside;

    public void Pump(Input input, Letterbox box)
    {
        var p = box.ToGame(Raylib.GetMousePosition());
        input.pointerPosition = p;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && box.Contains(Raylib.GetMousePosition()))
        {
            pressStartedInside = true;
            input.PointerDown(p);
        }
        // A press that began on the game is always released, wherever the pointer went meanwhile.
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && pressStartedInside)
        {
            pressStartedInside = false;
            input.PointerUp(p);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.scrollDelta += wheel;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressKey(Key.Back);
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) input.PressKey(Key.Space);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.PressKey(Key.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) input.PressKey(Key.F1);
    }
}
