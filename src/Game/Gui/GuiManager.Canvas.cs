using SlotKnight.Engine.UI;
using SlotKnight.Game.Core;

namespace SlotKnight.Game.Gui;

/// <summary>Fits the seven canvases to the phone's aspect ratio.</summary>
public sealed partial class GuiManager
{
    /// <summary>On a portrait screen, gives every canvas the reference resolution of the screen's height-to-width ratio.</summary>
    public void SetCanvasSize()
    {
        var app = world.Services.application;
        i_height = app.screenHeight;
        i_width = app.screenWidth;
        i_Ratio = (float)i_height / i_width;
        // Landscape and square screens keep the scene's own settings.
        if (i_width >= i_height) return;
        var reference = ScreenRatio.Reference(i_Ratio, resLeve1, resLeve2, resLeve3, resLeve4, resLeve5, resLeve6, resLeve7);
        foreach (var canvas in new[] { CanvasMain, CanvasWindow, CanvasPopup1, CanvasPopup2, CanvasTopUI, CanvasCutAction, CanvasPool })
        {
            var scaler = canvas?.GetComponent<CanvasScaler>();
            if (scaler != null) scaler.referenceResolution = reference;
        }
    }
}
