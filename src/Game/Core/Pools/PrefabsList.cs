using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Core.Pools;

/// <summary>
/// The templates and materials the battle builds from, and the hero's container; kept across scene loads.
/// The nullable ones are for pieces and windows the scene does not build yet.
/// </summary>
public sealed class PrefabsList : Behaviour
{
    public Prefab? prefabStageBossPoint;
    public Prefab? prefabStageMobPoint;
    public Prefab hpBarObj = null!;
    /// <summary>The hero's container in the scene.</summary>
    public GameObject containerPlayer = null!;
    public Prefab prefabHeroBody = null!;
    public Prefab? prefabStageBoss;
    public Prefab? prefabStageMob;
    public Prefab[] prefabBoss = [];
    public Prefab[] prefabMon = [];
    public Prefab[] prefabPet = [];
    // Gear models by part id.
    public Prefab[] prefabWeapon = [];
    public Prefab[] prefabHelmet = [];
    public Prefab[] prefabCloack = [];
    public Prefab[] prefabGlove = [];
    public Prefab[] prefabShield = [];
    public Prefab[] prefabAccessory = [];
    /// <summary>The gear list's card.</summary>
    public Prefab? prefabPartSlot;
    /// <summary>Enemy materials by difficulty.</summary>
    public Material[] mat_Lv_Cha = [];
    public Material? mat_Gray;

    public static PrefabsList Instance => World.Current.Singleton<PrefabsList>("PrefabsList");

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
    }
}
