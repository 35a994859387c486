using Raylib_cs;
using SlotKnight.Engine.Core;

namespace SlotKnight.Desktop.Host;

/// <summary>Moves one frame of window input into the engine's input state, mapped to the game screen.</summary>
public sealed class InputPump
{
    bool pressStartedInside;

    /// <summary>The keys passed on as they are; Escape and the two Enter keys are mapped on their own.</summary>
    static readonly (Key key, KeyboardKey raylibKey)[] Keys =
    [
        (Key.Space, KeyboardKey.Space), (Key.F1, KeyboardKey.F1), (Key.Tab, KeyboardKey.Tab),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.A, KeyboardKey.A), (Key.B, KeyboardKey.B), (Key.C, KeyboardKey.C), (Key.G, KeyboardKey.G),
        (Key.M, KeyboardKey.M), (Key.R, KeyboardKey.R), (Key.S, KeyboardKey.S),
    ];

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
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.PressKey(Key.Enter);
        foreach (var (key, raylibKey) in Keys)
            if (Raylib.IsKeyPressed(raylibKey)) input.PressKey(key);
    }
}
