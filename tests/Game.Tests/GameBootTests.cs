using SlotKnight.Engine.Core;
using SlotKnight.Engine.Scenes;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Scenes;
using SlotKnight.Game.Scenes.Loading;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests;

public class GameBootTests
{
    /// <summary>Stands in for the main scene, whose own tests cover what it builds.</summary>
    sealed class MainMarker : ISceneBuilder
    {
        public string sceneName => SceneNames.Main;

        public IEnumerable<float> Build(World world)
        {
            new GameObject("MainMarker", world);
            yield return 1f;
        }
    }

    [Fact]
    public void The_game_opens_on_the_loading_screen_in_the_device_language_and_then_loads_the_main_scene()
    {
        using var tw = new TestWorld();
        tw.application.systemLanguage = "Korean";

        string first = GameBoot.RegisterScenes(tw.world);
        Assert.Equal(SceneNames.Loading, first);
        Assert.True(tw.world.Scenes.HasScene(SceneNames.Main));
        tw.world.Scenes.Register(new MainMarker());
        tw.world.Scenes.LoadScene(first);

        var texts = tw.world.Find(LoadingSceneBuilder.CanvasName)!.GetComponentsInChildren<Text>();
        Assert.Contains(texts, t => t.text == "<b>슬롯 나이트</b>" && t.font == "Korean");
        Assert.Contains(texts, t => t.text == "로딩 중...");
        Assert.Contains(texts, t => TextIds.Loading_Tips.Any(id => t.text == Localization.Instance.GetText(id, "Korean")));

        Assert.True(tw.RunUntil(() => tw.world.Find("MainMarker") != null, maxSeconds: 10f));
        Assert.Null(tw.world.Find(LoadingSceneBuilder.CanvasName));
        Assert.Same(tw.world.Scenes.Persistent, Localization.Instance.gameObject.scene);
        Assert.Empty(tw.log.errors);
    }
}
