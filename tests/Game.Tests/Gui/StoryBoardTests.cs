/*
 * Checks the opening comic a new player sees: the timing of its two pages, the ways to skip it and
 * the tutorial that follows. The fixture's opening flag lets the comic run, and the tests move
 * time on by the comic's own delay constants, so they follow a change of pace. Whether the comic
 * was seen is kept in the account, which the skip test proves with a second game over the same
 * save store.
 */
using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Battle;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Gui;

public class StoryBoardTests
{
    static StoryBoard Story => StoryBoard.Instance;

    [Fact]
    public void A_new_player_watches_two_pages_then_the_tutorial_opens_and_the_reel_sounds_begin()
    {
        using var fx = new GameFixture(opening: true);
        Assert.True(Story.isPlaying, "A new player does not see the opening comic.");
        Assert.True(Story.p1_Group!.activeSelf);
        Assert.False(Story.p2_Group!.activeSelf);
        // All panels of page one start almost transparent and fade in one after another.
        Assert.All(Story.p1_Cuts, cut => Assert.True(cut.color.a < 0.05f, "A panel is shown before its turn."));
        var reel = SoundManager.Instance.Channel(SoundChannel.Sound_Once_ReelStartEnd)!;

        // Page 1: three panels a second and a half apart; the next button only at the end.
        fx.RunFor(StoryBoard.FirstPanelWait + 2f * StoryBoard.PanelDelay + 0.1f);
        // The extra 0.1 second puts the clock just past the start of the third panel: the first is
        // fully visible, but the button waits one more delay.
        Assert.False(Story.btn_Next!.gameObject.activeSelf);
        Assert.Equal(1f, Story.p1_Cuts[0].color.a, 3);
        fx.RunFor(StoryBoard.PanelDelay);
        Assert.True(Story.btn_Next.gameObject.activeSelf);
        Assert.Equal(0, Story.pageNum);
        // The game starts its opening spin behind the comic, but its reels are not heard yet.
        Assert.Equal(0, reel.playCount);

        fx.Click(Story.btn_Next);
        Assert.False(Story.p1_Group.activeSelf);
        Assert.True(Story.p2_Group.activeSelf);
        Assert.False(Story.btn_Next.gameObject.activeSelf);
        // Panels on page two are further apart, each delay being lengthened by
        // SecondPageExtraDelay, so the wait covers three of the longer steps.
        fx.RunFor(StoryBoard.FirstPanelWait + 3f * (StoryBoard.PanelDelay + StoryBoard.SecondPageExtraDelay) + 0.1f);
        Assert.Equal(1, Story.pageNum);
        Assert.All(Story.p2_Cuts, cut => Assert.Equal(1f, cut.color.a, 3));

        fx.Click(Story.btn_Next);
        Assert.False(Story.isPlaying);
        Assert.True(fx.Account.isViewFirstCutScene);
        Assert.Equal(WindowNames.FirstTuto, fx.State.lastWinName);
        // The count is taken after the comic but before the spin, so a later rise shows that the
        // reels can be heard again.
        int before = reel.playCount;
        fx.RunFor(1f);
        fx.Click(NewNotiManager.Instance.btnCloseWinFirstTuto!);
        fx.Settle();
        fx.SpinToPayout();
        Assert.True(reel.playCount > before, "The reels stay silent after the comic.");
    }

    [Fact]
    public void The_back_key_over_the_comic_skips_it_and_opens_no_exit_window()
    {
        using var fx = new GameFixture(opening: true);
        // The key is pressed while the comic is still playing; it must be used up by the comic and
        // not reach the exit window.
        fx.tw.PressBack();
        Assert.False(Story.isPlaying);
        Assert.Equal(WindowNames.FirstTuto, fx.State.lastWinName);
        Assert.False(fx.Gui().winExit.activeSelf);
    }

    [Fact]
    public void Skip_ends_the_comic_at_once_and_it_never_comes_back_on_that_save()
    {
        var saves = new MemorySaveStore();
        using (var fx = new GameFixture(saves: saves, opening: true))
        {
            fx.RunFor(1f);
            fx.Click(Story.btn_Skip!);
            Assert.False(Story.isPlaying);
            Assert.True(fx.Account.isViewFirstCutScene);
            Assert.Equal(WindowNames.FirstTuto, fx.State.lastWinName);
            // Ten more seconds pass so that a page sequence still waiting on its delays would have
            // time to show itself.
            fx.RunFor(10f);
            Assert.False(Story.isPlaying, "A page sequence went on after the skip.");
            fx.world.NotifyQuit();
        }
        // The tutorial was not closed: the next start brings it back, without the comic.
        using var again = new GameFixture(saves: saves, opening: true);
        // The comic was marked as seen at the skip, while the tutorial was left open, so only the
        // tutorial returns.
        again.Step();
        Assert.False(Story.isPlaying);
        Assert.Equal(WindowNames.FirstTuto, again.State.lastWinName);
    }
}
