using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;

namespace SlotKnight.Game.Scenes.Main;

/// <summary>The seven canvases of the main scene, bottom to top.</summary>
public sealed class CanvasesPart : IMainScenePart
{
    public static readonly (string name, int order)[] Canvases =
    [
        ("CanvasMain", 0),
        ("CanvasPool", 5),
        ("CanvasWindow", 10),
        ("CanvasPopup1", 20),
        ("CanvasPopup2", 30),
        ("CanvasTopUI", 40),
        ("CanvasCutAction", 50),
    ];

    public void Build(MainSceneContext ctx)
    {
        foreach (var (name, order) in Canvases)
        {
            var go = new GameObject(name, ctx.world);
            var rt = go.AddComponent<RectTransform>();
            var canvas = go.AddComponent<Canvas>();
            canvas.sortingOrder = order;
            var scaler = go.AddComponent<CanvasScaler>();
            // 9:16 layout, fitted to the width; the screen-ratio table may pick another reference at start.
            scaler.referenceResolution = new Vector2(900f, 600f);
            scaler.matchWidthOrHeight = 0f;
            ctx.AddCanvas(name, rt);
        }
    }
}
