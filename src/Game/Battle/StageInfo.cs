using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Battle;

/// <summary>The record of one ground segment: what it was built for, where the next one attaches, its background sets.</summary>
public sealed class StageInfo : Component
{
    /// <summary>"Start" for the first segment of a build, "Loop" for the others.</summary>
    public string groundType = "Loop";
    public int stageID;
    public Transform? nextPoint;
    public MeshRenderer? meshRenderer;
    /// <summary>One scenery set per background id; exactly one is shown.</summary>
    public GameObject[] bgSet = [];
}
