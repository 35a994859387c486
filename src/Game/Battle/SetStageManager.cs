using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Battle;

/// <summary>Builds the battle field of the current stage. Completed with the stage builder work.</summary>
public sealed partial class SetStageManager : Behaviour
{
    public static SetStageManager Instance => World.Current.Singleton<SetStageManager>("SetStageManager");

    /// <summary>Lays out the start stage and places the hero. Completed with the stage builder work.</summary>
    public void Set_StartStage() { }
}
