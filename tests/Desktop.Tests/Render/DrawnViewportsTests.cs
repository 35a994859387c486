using SlotKnight.Desktop.Render;

namespace SlotKnight.Desktop.Tests.Render;

public class DrawnViewportsTests
{
    [Fact]
    public void A_camera_clears_its_depth_again_only_where_an_earlier_camera_drew_this_frame()
    {
        var viewports = new DrawnViewports();
        viewports.BeginFrame();
        Assert.False(viewports.Claim(0, 96, 540, 374));
        // Beside the first and touching its edge: nothing drawn there yet.
        Assert.False(viewports.Claim(0, 470, 540, 100));
        // The gear window's close view over the battle.
        Assert.True(viewports.Claim(0, 96, 540, 374));
        Assert.True(viewports.Claim(500, 400, 100, 100));

        viewports.BeginFrame();
        Assert.False(viewports.Claim(0, 96, 540, 374));
    }
}
