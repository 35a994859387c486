/*
 * Lays out small trees of panels and checks which rectangle of each one PanelOcclusion reports as
 * covered by what is drawn later. Each test builds a Screen, places panels with Panel, then calls
 * Find, which lists the canvas's graphics in draw order and runs the occlusion over that list.
 * Results are looked up by a graphic's index in the same list, so the list and the occlusion
 * belong together. Changing the tree calls for a new Find.
 */
using System.Numerics;
using SlotKnight.Desktop.Render.Ui;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.TestKit;
using EngineColor = SlotKnight.Engine.Rendering.Color;
using Image = SlotKnight.Engine.UI.Widgets.Image;

namespace SlotKnight.Desktop.Tests.Render.Ui;

public class PanelOcclusionTests
{
    sealed class Screen : IDisposable
    {
        public readonly TestWorld tw = new();
        public readonly Canvas canvas;

        public Screen()
        {
            tw.application.screenWidth = 600;
            tw.application.screenHeight = 900;
            canvas = new GameObject("Canvas", tw.world).AddComponent<Canvas>();
        }

        public Image Panel(string name, Component parent, float x, float y, float w, float h, float radius = 0f)
        {
            var rt = RectTransform.Create(name, parent.GetComponent<RectTransform>());
            // With anchors and pivot all at zero, x and y are the offset of the panel's minimum
            // corner from its parent's. A child at 50 in a frame at 0 therefore starts at 50 on
            // the canvas, which is the space the expected numbers use.
            rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
            rt.sizeDelta = new Vector2(w, h);
            rt.anchoredPosition = new Vector2(x, y);
            var image = rt.gameObject.AddComponent<Image>();
            image.cornerRadius = radius;
            return image;
        }

        /// <summary>
        /// Hands out the draw list as well, because HiddenOf takes an index into exactly this list.
        /// </summary>
        public PanelOcclusion Find(out List<Graphic> graphics)
        {
            graphics = new List<Graphic>();
            canvas.GetGraphicsInDrawOrder(graphics);
            var occlusion = new PanelOcclusion();
            occlusion.Find(graphics);
            return occlusion;
        }

        public void Dispose() => tw.Dispose();
    }

    [Fact]
    public void ALaterOpaquePanelHidesThePartOfAnEarlierOneInsideItsCorners()
    {
        using var s = new Screen();
        var frame = s.Panel("Frame", s.canvas, 0f, 0f, 400f, 300f, radius: 20f);
        var inner = s.Panel("Inner", frame, 50f, 50f, 200f, 100f, radius: 10f);
        var occlusion = s.Find(out var graphics);

        var hidden = occlusion.HiddenOf(graphics.IndexOf(frame));
        // Inset by 0.3 of the inner radius and two pixels, clear of its rounded corners.
        Assert.Equal(55f, hidden.X, 3);
        Assert.Equal(55f, hidden.Y, 3);
        Assert.Equal(190f, hidden.Width, 3);
        Assert.Equal(90f, hidden.Height, 3);
        // Nothing is drawn after the inner panel, so all of it shows.
        Assert.Equal(0f, occlusion.HiddenOf(graphics.IndexOf(inner)).Width);
    }

    public static TheoryData<string> NothingHidden => new() { "see-through", "earlier", "small", "sprite", "turned" };

    /// <summary>
    /// Each kind breaks one condition for covering the frame: alpha 0.9, drawn before it, only 40
    /// by 40, showing a sprite, or rotated by 0.3 radians. A hidden width of zero means nothing is
    /// covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(NothingHidden))]
    public void OnlyALaterLargeOpaquePlainPanelHidesAnything(string kind)
    {
        using var s = new Screen();
        Image? before = kind == "earlier" ? s.Panel("Before", s.canvas, 50f, 50f, 200f, 100f) : null;
        var frame = s.Panel("Frame", s.canvas, 0f, 0f, 400f, 300f, radius: 20f);
        if (kind != "earlier")
        {
            var cover = kind == "small" ? s.Panel("Cover", frame, 50f, 50f, 40f, 40f) : s.Panel("Cover", frame, 50f, 50f, 200f, 100f);
            if (kind == "see-through") cover.color = new EngineColor(1f, 1f, 1f, 0.9f);
            if (kind == "sprite") cover.sprite = "Icons/Gold";
            if (kind == "turned") cover.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        }
        // In the "earlier" case the frame's own cover is inset by 0.3 * 20 + 2 = 8, so it spans 8
        // to 392 across and still contains the whole 200 wide panel.
        var occlusion = s.Find(out var graphics);
        Assert.Equal(0f, occlusion.HiddenOf(graphics.IndexOf(frame)).Width);
        // The frame drawn over it hides the earlier panel whole.
        if (before != null) Assert.Equal(200f, occlusion.HiddenOf(graphics.IndexOf(before)).Width, 3);
    }

    [Fact]
    public void AMaskedCoverHidesOnlyWhatItsMaskLetsShow()
    {
        using var s = new Screen();
        var frame = s.Panel("Frame", s.canvas, 0f, 0f, 400f, 300f);
        var window = s.Panel("Window", frame, 100f, 100f, 100f, 100f);
        // Fully transparent, so the window covers nothing itself and only its mask matters.
        window.color = new EngineColor(1f, 1f, 1f, 0f);
        window.gameObject.AddComponent<Mask>();
        // On the canvas the strip spans 50 to 250 across and 120 to 180 up. The two pixel inset
        // gives 52 to 248 and 122 to 178, and the mask then cuts the width to 100 to 200.
        s.Panel("Strip", window, -50f, 20f, 200f, 60f);
        var occlusion = s.Find(out var graphics);

        var hidden = occlusion.HiddenOf(graphics.IndexOf(frame));
        Assert.Equal(100f, hidden.X, 3);
        Assert.Equal(122f, hidden.Y, 3);
        Assert.Equal(100f, hidden.Width, 3);
        Assert.Equal(56f, hidden.Height, 3);
    }

    [Fact]
    public void TheLargestCoverIsTakenAndAHiddenObjectCoversNothing()
    {
        using var s = new Screen();
        var frame = s.Panel("Frame", s.canvas, 0f, 0f, 400f, 300f);
        s.Panel("Small", frame, 10f, 10f, 100f, 100f);
        var large = s.Panel("Large", frame, 150f, 10f, 200f, 200f);
        var occlusion = s.Find(out var graphics);
        // Square corners leave only the two pixel inset on each side: 200 - 4 = 196.
        Assert.Equal(196f, occlusion.HiddenOf(graphics.IndexOf(frame)).Width, 3);

        large.gameObject.SetActive(false);
        // The inactive panel leaves the smaller one as the best cover, 100 - 4 = 96 wide.
        occlusion = s.Find(out graphics);
        Assert.Equal(96f, occlusion.HiddenOf(graphics.IndexOf(frame)).Width, 3);
    }
}
