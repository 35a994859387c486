using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Battle;

/// <summary>The hero body's attach points for the gear models.</summary>
public sealed class Info_Player : Component
{
    public Transform? posBody;
    public Transform? posHelmet;
    public Transform? posClock;
    public Transform? posArmR;
    public Transform? posArmL;
    public Transform? posWeapon;
    public Transform? posShield;
}
