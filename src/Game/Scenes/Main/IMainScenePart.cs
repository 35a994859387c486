namespace SlotKnight.Game.Scenes.Main;

/// <summary>One area or window of the main scene: it makes its objects and wires them to what earlier parts made.</summary>
public interface IMainScenePart
{
    void Build(MainSceneContext ctx);
}
