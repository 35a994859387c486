/*
 * Checks that a scene is built completely before its objects wake, both when loaded at once and in
 * the background. TwoStepScene builds in two steps and links its objects in the second, while
 * Wired records at Awake whether that link was there. Scenes are registered first and then loaded
 * by name.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Scenes;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Scenes;

public class SceneManagerTests
{
    sealed class Wired : Behaviour
    {
        public GameObject? partner;
        public bool partnerSetAtAwake;
        /// <summary>
        /// Stays false both when Awake has not run and when it ran too early, so true proves the
        /// right order.
        /// </summary>
        protected override void Awake() => partnerSetAtAwake = partner != null;
    }

    sealed class TwoStepScene(string name) : ISceneBuilder
    {
        public string sceneName => name;
        public Wired? made;

        public IEnumerable<float> Build(World world)
        {
            var a = new GameObject("a", world);
            made = a.AddComponent<Wired>();
            // The yielded values are progress from 0 to 1. The partner is linked after this pause,
            // so waking the object here would find it missing.
            yield return 0.5f;
            made.partner = new GameObject("b", world);
            yield return 1f;
        }
    }

    [Fact]
    public void Objects_of_a_scene_wake_after_the_whole_scene_is_wired_and_the_old_scene_goes()
    {
        using var tw = new TestWorld();
        var old = new GameObject("old", tw.world);
        var kept = new GameObject("kept", tw.world);
        kept.DontDestroyOnLoad();
        var scene = new TwoStepScene("Main");
        tw.world.Scenes.Register(scene);
        // The load is complete when this returns; no frame is stepped.
        tw.world.Scenes.LoadScene("Main");
        Assert.True(scene.made!.partnerSetAtAwake);
        Assert.True(old.isDestroyed);
        Assert.False(kept.isDestroyed);
        Assert.Equal("Main", tw.world.Scenes.ActiveScene.name);
    }

    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        using var tw = new TestWorld();
        var scene = new TwoStepScene("Main");
        tw.world.Scenes.Register(scene);
        var op = tw.world.Scenes.LoadSceneAsync("Main");
        op.allowSceneActivation = false;
        tw.Step();
        // Building fills the first nine tenths of the bar: 0.5 * 0.9 = 0.45.
        Assert.Equal(0.45f, op.progress, 3);
        Assert.False(scene.made!.gameObject.activeInHierarchy);
        // More frames than the build needs, to show that it waits at 0.9 with its objects still
        // asleep.
        tw.Step(5);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.False(scene.made.partnerSetAtAwake);
        op.allowSceneActivation = true;
        tw.Step();
        Assert.True(op.isDone);
        Assert.True(scene.made.partnerSetAtAwake);
        Assert.True(scene.made.gameObject.activeInHierarchy);
    }
}
