using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Gui;

/// <summary>The prompt that asks for a store review. Completed with the notices and settings work.</summary>
public sealed class WinReview : Behaviour
{
    public static WinReview Instance => World.Current.Singleton<WinReview>("WinReview");

    /// <summary>The review window. Completed with the notices and settings work.</summary>
    public GameObject? winReviewObj;
}
