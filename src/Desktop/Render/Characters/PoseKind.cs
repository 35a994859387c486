/*
 * Names the states PoseNames.Parse can return and PoseLibrary.Sample turns into poses.
 */
namespace SlotKnight.Desktop.Render.Characters;

public enum PoseKind
{
    Idle,
    Ready,
    Run,
    AttackLeft,
    AttackRight,
    Skill1,
    Skill2,
    Skill3,
    HitLeft,
    HitRight,
    Defence,
    DeathBackward,
    DeathForward,
    GetUp,
    Victory,
}
