using System.Collections;
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Game.Core.Loading;

/// <summary>
/// The first scene's controller: fits the canvas to the screen's aspect, then loads the next scene in the
/// background behind a progress bar and switches to it once the bar is full.
/// </summary>
public sealed class LoadingStartScene : Behaviour
{
    public string nextScene = "";
    public CanvasGroup? canvasGroup;
    public Slider progressBarSlider = null!;
    public int i_width;
    public int i_height;
    public float i_Ratio;
    public CanvasScaler _canvasScaler = null!;

    // Reference resolutions by aspect ratio (height / width), narrow screens first.
    public Vector2 resLeve1 = new(1200f, 600f);
    public Vector2 resLeve2 = new(1125f, 600f);
    public Vector2 resLeve3 = new(1050f, 600f);
    public Vector2 resLeve4 = new(975f, 600f);
    public Vector2 resLeve5 = new(900f, 600f);
    public Vector2 resLeve6 = new(825f, 600f);
    public Vector2 resLeve7 = new(750f, 600f);

    protected override void Awake() => SetCanvasSize();

    protected override void Start() => StartCoroutine(LoadAsyncScene_Co());

    /// <summary>On a portrait screen, picks the reference resolution of the screen's aspect ratio; a landscape screen keeps the canvas as it is.</summary>
    public void SetCanvasSize()
    {
        var app = world.Services.application;
        i_width = app.screenWidth;
        i_height = app.screenHeight;
        i_Ratio = (float)i_height / i_width;
        if (i_width >= i_height) return;
        _canvasScaler.referenceResolution = ScreenRatio.Reference(i_Ratio, resLeve1, resLeve2, resLeve3, resLeve4, resLeve5, resLeve6, resLeve7);
    }

    IEnumerator LoadAsyncScene_Co()
    {
        yield return null;
        if (!world.Services.application.isNetworkReachable)
        {
            Localization.Instance.isOnline = false;
            world.Log.Error("인터넷 연결이 안되어 있음");
        }
        var op = world.Scenes.LoadSceneAsync(nextScene);
        op.allowSceneActivation = false;
        float t = 0f;
        while (!op.isDone)
        {
            yield return null;
            t += Time.deltaTime;
            float p = op.progress;
            float v = progressBarSlider.value;
            float k = Math.Clamp(t, 0f, 1f);
            if (p >= 0.9f)
            {
                // Eases to full; the switch waits until the bar shows exactly 1.
                v += (1f - v) * k;
                progressBarSlider.value = v;
                if (progressBarSlider.value == 1f) op.allowSceneActivation = true;
            }
            else
            {
                v += (p - v) * k;
                progressBarSlider.value = v;
                if (progressBarSlider.value >= p) t = 0f;
            }
        }
    }
}
