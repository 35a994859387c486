/*
 * Checks on a settled main scene that the small pieces hung on the side buttons leave the captions
 * readable. It compares screen rectangles: every button's extra pieces against every other
 * button's caption, then the thunder button's pieces against all captions. Overlaps are gathered
 * in a list, so one failure names them all.
 */
using SlotKnight.Engine.UI;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Scenes;

public class SideButtonLayoutTests
{
    [Fact]
    public void No_badge_count_or_countdown_of_a_side_button_covers_the_caption_of_another_and_every_caption_stays_on_the_field()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var group = fx.Gui().side_Btn_Group.transform;
        var buttons = SideButtonsPart.Left.Concat(SideButtonsPart.Right).Select(b => SideButtonsPart.Find(group, b.name)!.transform).ToList();
        var overlaps = new List<string>();
        var field = Rect(group);
        // Screen y grows downwards here, so a caption's yMax is its lower edge and may not exceed
        // the field's.
        foreach (var caption in buttons.Select(b => Rect(b.Find("Caption")!)))
            Assert.True(caption.yMax <= field.yMax, $"A caption {caption} hangs below the field {field}.");
        // Caption and picture are left out, as is the button's own caption; what remains are
        // pieces such as badges and countdowns.
        foreach (var button in buttons)
            foreach (var piece in button.Children.Where(p => p.gameObject.name is not ("Caption" or SideButtonsPart.PictureName)))
                foreach (var other in buttons.Where(o => o != button))
                {
                    var common = Rect(piece).Intersect(Rect(other.Find("Caption")!));
                    // Rectangles that merely share an edge have a zero width or height in common
                    // and pass.
                    if (common.width > 0f && common.height > 0f)
                        overlaps.Add($"{button.gameObject.name}/{piece.gameObject.name} over {other.gameObject.name}'s caption by {common}");
                }
        // The thunder button, with its free mark and its clock, stands under the right column.
        var thunder = fx.Gui().thunderTimeCtrl;
        foreach (var piece in new[] { thunder.btn_OpenTunderPopup.transform, thunder.markFree_Thunder.transform, thunder.remainTime.transform })
            foreach (var other in buttons)
            {
                var common = Rect(piece).Intersect(Rect(other.Find("Caption")!));
                if (common.width > 0f && common.height > 0f)
                    overlaps.Add($"thunder/{piece.gameObject.name} over {other.gameObject.name}'s caption by {common}");
            }
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    static Rect Rect(Engine.Core.Transform t) => t.GetComponent<RectTransform>()!.screenRect;
}
