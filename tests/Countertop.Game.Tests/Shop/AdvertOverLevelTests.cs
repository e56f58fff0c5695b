using Countertop.Game.Data;

namespace Countertop.Game.Tests.Shop;

/// <summary>An advert on screen covers the level: the back key is the advert's, not the level's.</summary>
public sealed class AdvertOverLevelTests
{
    [Fact]
    public void The_back_key_under_an_advert_does_not_open_the_pause_panel()
    {
        using var level = new Panels.PanelFixture(Panels.PanelFixture.Level(1, 50, 1, 60));
        level.RunUntilPlaying();
        var advert = new Engine.Core.GameObject("Advert").AddComponent<Game.Menu.ItemMessagePanel>();
        UIController.Instance!.overlay = advert;

        level.Host.Back();
        Assert.False(level.Pause.IsOpen);

        UIController.Instance.overlay = null;
        level.Host.Back();
        Assert.True(level.Pause.IsOpen);
    }
}
