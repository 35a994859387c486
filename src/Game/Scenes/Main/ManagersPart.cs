using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Timers;

namespace SlotKnight.Game.Scenes.Main;

/// <summary>
/// The core managers, made before every other object of the scene: objects wake and start in the order
/// they were made, so the tables, the record and the game manager's first or later play are in place before
/// any screen reads them.
/// </summary>
public sealed class ManagersPart : IMainScenePart
{
    public void Build(MainSceneContext ctx)
    {
        ctx.Make<JsonLoader>("JsonLoader");
        ctx.Make<SaveData>("Save Data Manger");
        ctx.Make<StateList>("StateList");
        ctx.Make<GameManager>("GameManager");
        // After the game manager, whose start counts this run, which decides whether the offline reward is due.
        ctx.Make<TimerManager>("TimerManager");
        ctx.Make<SoundManager>("SoundManager");
        ctx.Make<ObjectPoolManager>("ObjectPoolManager");
        ctx.Make<PrefabsList>("PrefabsList");
    }
}
