using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.Scenes;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Loading;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Loading;

/// <summary>
/// The first scene: the localization object with its table, and the loading screen (a stage landscape card behind
/// the game's name, the slot symbols, a play hint and the progress bar) whose controller loads the main scene.
/// Places are shares of the screen's height, so the screen holds together on every aspect the canvas is fitted to.
/// </summary>
public sealed class LoadingSceneBuilder : ISceneBuilder
{
    public const string CanvasName = "CanvasLoading";
    const int SymbolCount = 7;

    public string sceneName => SceneNames.Loading;

    public IEnumerable<float> Build(World world)
    {
        // Made first, so the table is loaded before any text of the scene wakes and asks for a row.
        var localization = new GameObject("Localization", world).AddComponent<Localization>();
        localization._text = GameDataFiles.Read(Localization.TableFile);
        // The loading texts keep the scene's font, so the scene picks the set that draws the device language.
        var fontSet = Languages.Get(world.Services.application.systemLanguage).fontSet;

        var canvasObject = new GameObject(CanvasName, world);
        var root = canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(ScreenLayout.Width, 600f);
        scaler.matchWidthOrHeight = 0f;

        Backdrop(root);

        var title = Anchored(root, "Title", 0.25f, 840f, 190f);
        Text(localization, fontSet, Anchored(title, "Shadow", 0.5f, 840f, 190f, offset: new Vector2(5f, 9f)), TextIds.Loading_Title, 116f, Theme.Shadow);
        Text(localization, fontSet, Anchored(title, "Name", 0.5f, 840f, 190f), TextIds.Loading_Title, 116f, Theme.Gold);

        var symbols = Anchored(root, "Symbols", 0.615f, 800f, 110f);
        for (int i = 0; i < SymbolCount; i++)
        {
            var icon = Anchored(symbols, "Symbol_" + i, 0.5f, 96f, 96f, offset: new Vector2((i - (SymbolCount - 1) * 0.5f) * 112f, 0f))
                .gameObject.AddComponent<Image>();
            // Potion, clover, gem and thunder, then the three sword grades of the first sword set.
            icon.sprite = i < 4 ? $"Icons/Symbol_{i:00}" : $"Icons/Symbol_{i:00}_1";
            icon.preserveAspect = true;
            icon.raycastTarget = false;
        }

        var tipPanel = Anchored(root, "TipPanel", 0.725f, 780f, 140f).gameObject.AddComponent<Image>();
        tipPanel.color = Theme.Panel;
        tipPanel.cornerRadius = Theme.Radius;
        tipPanel.softShadow = true;
        tipPanel.raycastTarget = false;
        int tip = TextIds.Loading_Tips[world.CosmeticRandom.Range(0, TextIds.Loading_Tips.Length)];
        Text(localization, fontSet, Anchored(tipPanel.rectTransform, "Tip", 0.5f, 720f, 112f), tip, 32f, Theme.TextDim);

        Text(localization, fontSet, Anchored(root, "LoadingText", 0.835f, 720f, 50f), TextIds.Loading_Now, 32f, Theme.Text);
        var barPlace = Anchored(root, "ProgressBar", 0.875f, 720f, 36f);
        UiKit.Panel(barPlace, "Frame", new Rect(-6f, -6f, 732f, 48f), PanelStyle.Raised(Theme.Frame, 24f));
        var bar = UiKit.Bar(barPlace, "Bar", new Rect(0f, 0f, 720f, 36f), Theme.PanelDark, Theme.Gold);

        var controller = new GameObject("LoadingStartScene", world).AddComponent<LoadingStartScene>();
        controller.nextScene = SceneNames.Main;
        controller.progressBarSlider = bar;
        controller._canvasScaler = scaler;
        yield return 1f;
    }

    /// <summary>Night backdrop with a stage landscape card behind the title.</summary>
    static void Backdrop(RectTransform root)
    {
        Fill(UiKit.Fill(root, "Backdrop"), Theme.Backdrop);
        var land = Anchored(root, "Landscape", 0.29f, 820f, 820f).gameObject.AddComponent<Image>();
        land.sprite = "Icons/Stage_Bg_0";
        land.preserveAspect = true;
        land.raycastTarget = false;
    }

    static void Fill(RectTransform rt, Color color)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.raycastTarget = false;
    }

    static void Text(Localization localization, FontSetKind fontSet, RectTransform place, int scriptID, float size, Color color)
    {
        var text = place.gameObject.AddComponent<Text>();
        localization.ApplyFont(text, fontSet);
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = color;
        text.bestFit = true;
        text.minFontSize = size * 0.5f;
        place.gameObject.AddComponent<LocalScript_Loading>().scriptID = scriptID;
    }

    /// <summary>A widget of a fixed size centred across its parent, at a share of the parent's height.</summary>
    static RectTransform Anchored(RectTransform parent, string name, float heightShare, float width, float height, Vector2 offset = default)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, heightShare);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = offset;
        return rt;
    }
}
