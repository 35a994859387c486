using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Gui;

/// <summary>The "new" marks and the first tutorial window. Completed with the notices and settings work.</summary>
public sealed class NewNotiManager : Behaviour
{
    public static NewNotiManager Instance => World.Current.Singleton<NewNotiManager>("NewNotiManager");

    /// <summary>Updates the marks of one type. Completed with the notices and settings work.</summary>
    public void NewMark_ShowHide(string type) { }

    /// <summary>The pointing finger on the boss call button. Completed with the notices and settings work.</summary>
    public GameObject? newMark_Finger_Boss;
}
