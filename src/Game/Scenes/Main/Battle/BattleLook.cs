using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>What the battle field's templates share: the themes, the scenery materials and the scene objects the themes recolour.</summary>
public sealed class BattleLook
{
    public readonly FieldTheme[] themes = FieldTheme.All();
    public readonly SceneryKit kit = new();
    public Camera[] cameras = [];
    public Light? sun;
    public MeshRenderer? floor;
}
