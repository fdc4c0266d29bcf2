using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>The one-meter dialogs (the watch-ads event, the level collection): the meter's goal piece and its last gift stand on the window's cream.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class StepMeterLayoutTests
{
    [Theory]
    [InlineData("watch-ads")]
    [InlineData("rain")]
    public void The_goal_piece_and_the_last_gift_stand_inside_the_cream(string kind)
    {
        using var world = new CoreWorld();
        var screen = Kit.Screen("Menu").Node;
        StepMeterEventDialog dialog = kind == "rain"
            ? LevelCollectionEventDialog.Template(CollectionEventTheme.Rain).Instantiate(screen)
            : WatchAdsEventDialog.Template.Instantiate(screen);
        StepMeterEventDialog.PlaceGifts(dialog.StepIcons, dialog.DescriptionPanels, 6, i => i + 1, 6);
        world.Step();
        var cream = Corners(Named(dialog.Node, "Panel"));
        foreach (var part in new[] { Named(dialog.Node, "Tracker"), dialog.StepIcons[^1].Node })
        {
            var rect = Corners(part);
            Assert.True(rect[0].X >= cream[0].X + 12 && rect[2].X <= cream[2].X - 12, $"{part.Name} {rect[0]}..{rect[2]} beside the cream {cream[0]}..{cream[2]}");
        }
    }

    private static SceneNode Named(SceneNode root, string name) => root.GetComponentsInChildren<Image>(true).First(i => i.Node.Name == name).Node;

    private static Point2[] Corners(SceneNode node) => node.GetComponent<RectBox>()!.GetWorldCorners();
}
