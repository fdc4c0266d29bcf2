/*
 * Builds the offerwall button on a menu screen, forces its parts visible, and compares the
 * picture's place and size with those of the face.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Game.Tests.Events;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>The home page's offerwall button shows the wall's currency picture inside its round face, not on its rim.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class OfferwallButtonTests
{
    [Fact]
    public void The_currency_picture_stands_in_the_middle_of_the_face()
    {
        using var world = new EventWorld();
        var button = Mossgrove.Shop.GameOfferwallButtonDisplay.Build(Kit.Screen("Menu").Node);
        button.ButtonTarget!.SetActive(true);
        button.RewardImage!.Node.SetActive(true);
        // The steps let the layout place both boxes before they are measured.
        world.World.Step(3);
        var face = button.ButtonTarget!.GetComponent<RectBox>()!;
        var picture = button.RewardImage!.Box;
        // Rect is relative to the node, so its centre is added to the node's position. This finds
        // the middle even when the face's pivot lies elsewhere.
        var middle = face.Node.Position + new Point3(face.Rect.Center.X, face.Rect.Center.Y, 0);
        Assert.True(Point3.Distance(picture.Node.Position, middle) < 1, $"the picture at {picture.Node.Position}, the face's middle at {middle}");
        Assert.True(picture.Rect.Width < face.Rect.Width && picture.Rect.Height < face.Rect.Height, "the picture fits inside the face's ring");
    }
}
