using System.Numerics;

namespace SlotKnight.Desktop.Host;

/// <summary>The game screen: the largest rectangle of the game's aspect centred in the window, in window pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w = windowWidth, h = windowHeight;
        if ((long)w * AspectHeight > (long)h * AspectWidth) w = Math.Max(1, (int)((long)h * AspectWidth / AspectHeight));
        else h = Math.Max(1, (int)((long)w * AspectHeight / AspectWidth));
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point in game-screen pixels (outside points map outside the game screen).</summary>
    public Vector2 ToGame(Vector2 windowPoint) => windowPoint - new Vector2(X, Y);

    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.Y >= Y && windowPoint.X < X + Width && windowPoint.Y < Y + Height;

    /// <summary>A portrait window of the game's aspect about 80 % of the monitor's height.</summary>
    public static (int Width, int Height) DefaultWindowSize(int monitorHeight)
    {
        int h = monitorHeight > 0 ? (int)(monitorHeight * 0.8f) : 960;
        h = Math.Max(320, h);
        return (h * AspectWidth / AspectHeight, h);
    }
}
