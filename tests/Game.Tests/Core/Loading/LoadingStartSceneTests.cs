/*
 * Opens the loading scene in a test world and checks how it fits its canvas to the screen, moves
 * its progress bar and hands over to the main scene. OpenLoading registers the real loading scene
 * beside a SlowScene that carries the main scene's name, so the hand-over ends in a scene whose
 * length the test controls. The tests then read the canvas at once or run frames until the main
 * scene is active.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Scenes;
using SlotKnight.Engine.UI;
using SlotKnight.Game.Core.Loading;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Scenes;
using SlotKnight.Game.Scenes.Loading;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core.Loading;

public class LoadingStartSceneTests
{
    /// <summary>A main scene stand-in that takes a few frames to build, so the bar has a load to follow.</summary>
    sealed class SlowScene(int steps) : ISceneBuilder
    {
        public string sceneName => SceneNames.Main;

        public IEnumerable<float> Build(World world)
        {
            // Reports the share built after each step, so 40 steps give 0.025, 0.05 and so on, and
            // the last one gives exactly 1.
            for (int i = 1; i <= steps; i++)
            {
                new GameObject("Part_" + i, world);
                yield return i / (float)steps;
            }
        }
    }

    static LoadingStartScene OpenLoading(TestWorld tw, ISceneBuilder main)
    {
        // Both builders are registered before the load, since the loading scene goes on to ask for
        // the main scene by name.
        tw.world.Scenes.Register(new LoadingSceneBuilder());
        tw.world.Scenes.Register(main);
        tw.world.Scenes.LoadScene(SceneNames.Loading);
        return tw.world.FindObjectOfType<LoadingStartScene>()!;
    }

    /// <summary>
    /// The ratio is height over width, and a taller screen gets a narrower reference. The rows sit
    /// on the edges: 1.3 still gives 1200 while 1.301 gives 1125, and 2.05 gives 825 while 2.051
    /// gives 750.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 900f)]
    [InlineData(1080, 2400, 750f)]
    [InlineData(1000, 1300, 1200f)]
    [InlineData(1000, 1301, 1125f)]
    [InlineData(1000, 1450, 1125f)]
    [InlineData(1000, 1600, 1050f)]
    [InlineData(1000, 1750, 975f)]
    [InlineData(1000, 1900, 900f)]
    [InlineData(1000, 2050, 825f)]
    [InlineData(1000, 2051, 750f)]
    // Landscape and square screens keep the scene's own reference.
    [InlineData(1920, 1080, 900f)]
    [InlineData(1000, 1000, 900f)]
    public void The_canvas_reference_follows_the_portrait_screens_aspect_ratio(int width, int height, float referenceWidth)
    {
        // The screen size goes in before the scene opens, because the reference is already checked
        // right after loading, with no frame run.
        using var tw = new TestWorld();
        (tw.application.screenWidth, tw.application.screenHeight) = (width, height);

        var loading = OpenLoading(tw, new SlowScene(1));

        var scaler = tw.world.Find(LoadingSceneBuilder.CanvasName)!.GetComponent<CanvasScaler>()!;
        Assert.Equal(new Vector2(referenceWidth, 600f), scaler.referenceResolution);
        Assert.Same(scaler, loading._canvasScaler);
        Assert.Equal((width, height, (float)height / width), (loading.i_width, loading.i_height, loading.i_Ratio));
    }

    [Fact]
    public void The_bar_follows_the_load_without_running_ahead_fills_to_exactly_1_and_only_then_hands_over()
    {
        using var tw = new TestWorld();
        var loading = OpenLoading(tw, new SlowScene(40));
        var bar = loading.progressBarSlider;
        var values = new List<float>();

        bool switched = tw.RunUntil(() =>
        {
            // Checked before the bar is sampled, so the list holds only values from before the
            // hand-over.
            if (tw.world.Scenes.ActiveScene.name == SceneNames.Main) return true;
            values.Add(bar.value);
            return false;
        }, maxSeconds: 10f);

        Assert.True(switched);
        Assert.Equal(0f, values[0]);
        for (int i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1], $"the bar went back at frame {i}");
        // Forty build steps take forty frames; the bar is still short of 0.9 while they run.
        Assert.All(values.Take(40), v => Assert.True(v < 0.9f));
        Assert.Equal(1f, values[^1]);
        Assert.True(values.Count(v => v == 1f) <= 2, "the switch waits at most the frame that sees the full bar");
        Assert.Null(tw.world.FindObjectOfType<LoadingStartScene>());
        Assert.NotNull(tw.world.Find("Part_40"));
        Assert.True(Localization.Instance.isOnline);
    }

    [Fact]
    public void Without_a_network_the_game_notes_it_is_offline_and_loads_all_the_same()
    {
        using var tw = new TestWorld();
        tw.application.isNetworkReachable = false;
        OpenLoading(tw, new SlowScene(3));

        Assert.True(tw.RunUntil(() => tw.world.Scenes.ActiveScene.name == SceneNames.Main, maxSeconds: 10f));

        Assert.False(Localization.Instance.isOnline);
        // Being offline is logged once and does not hold up the load.
        Assert.Equal(["인터넷 연결이 안되어 있음"], tw.log.errors);
    }
}
