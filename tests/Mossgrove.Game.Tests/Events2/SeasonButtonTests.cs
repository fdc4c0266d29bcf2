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

    /// <summary>
    /// The token tag hangs under the time ribbon, inside the button's own width: it leaves the skin picture uncovered and
    /// stands over none of the garden beside the icon column.
    /// </summary>
    [Fact]
    public void The_token_tag_keeps_to_the_buttons_width_and_off_its_picture()
    {
        using var w = new ScheduledWorld();
        var button = SeasonCollectionCTAButton.Template.Instantiate(Kit.Screen("Menu").Node);
        var tag = button.Node.Find("TokenTag")!.GetComponent<RectBox>()!.ScreenBounds;
        var whole = button.Node.GetComponent<RectBox>()!.ScreenBounds;
        var ribbon = button.Node.Find("BottomBanner")!.GetComponent<RectBox>()!.ScreenBounds;
        var picture = button.Node.FindDeep("Skin")!.GetComponent<RectBox>()!.ScreenBounds;
        Assert.False(tag.Overlaps(picture), $"tag {tag} over the picture {picture}");
        Assert.True(tag.X >= whole.X && tag.X + tag.Width <= whole.X + whole.Width, $"tag {tag} beyond the button {whole}");
        Assert.True(MathF.Abs(tag.Center.Y - picture.Center.Y) > MathF.Abs(ribbon.Center.Y - picture.Center.Y), $"tag {tag} above the ribbon {ribbon}");
    }
}
