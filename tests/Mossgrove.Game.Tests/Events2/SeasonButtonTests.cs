using Mossgrove.Engine;
using Mossgrove.Events2;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Events2;

[Collection(Core.CoreWorldCollection.Name)]
public sealed class SeasonButtonTests
{
    /// <summary>A season lasts days: its button's ribbon shows them, as it shows the hours of the last day.</summary>
    [Theory]
    [InlineData(3 * 24 + 4)]
    [InlineData(5)]
    public void The_season_buttons_ribbon_shows_the_time_left(int hours)
    {
        using var w = new ScheduledWorld();
        var button = SeasonCollectionCTAButton.Template.Instantiate(Kit.Screen("Menu").Node);
        button.Node.GetComponentInChildren<TimerView>(true)!.UpdateTimerText(TimeSpan.FromHours(hours));
        var shown = button.Node.Find("BottomBanner")!.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(Assert.Single(shown).Text);
    }

    /// <summary>The token tag stands against the medallion's side and leaves its skin picture uncovered.</summary>
    [Fact]
    public void The_token_tag_leaves_the_medallions_picture_in_sight()
    {
        using var w = new ScheduledWorld();
        var button = SeasonCollectionCTAButton.Template.Instantiate(Kit.Screen("Menu").Node);
        var tag = button.Node.Find("TokenTag")!.GetComponent<RectBox>()!.ScreenBounds;
        var medallion = button.Node.Find("Backing")!.GetComponent<RectBox>()!.ScreenBounds;
        var picture = button.Node.FindDeep("Skin")!.GetComponent<RectBox>()!.ScreenBounds;
        Assert.False(tag.Overlaps(picture), $"tag {tag} over the picture {picture}");
        Assert.True(tag.X < medallion.X, $"tag {tag} inside the medallion {medallion}");
    }
}
