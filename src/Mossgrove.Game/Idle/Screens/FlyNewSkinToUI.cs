/*
 * Sends a skin's picture to a node of the interface while shrinking it, then destroys the node
 * that carried it. The template builds that node with its image and two movers, and Init then
 * starts both and sets the picture.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>A copy of a skin's picture that flies to a point of the interface, shrinking as it goes, and then goes.</summary>
public sealed class FlyNewSkinToUI : SceneActor
{
    public FlyToUISimple _flyToUI = null!;
    public ScaleOverTime _scaleOverTime = null!;
    public Image _skinImage = null!;
    public Point3 _destScale = new(0.2f, 0.2f, 0.2f);

    public void Init(Skin skin, SceneNode destination)
    {
        _flyToUI.Init(destination, OnComplete);
        // The shrink is given the flight's run time, so that both motions keep the same pace.
        _scaleOverTime.Init(_destScale, _flyToUI.RunTime);
        // A null sprite is ignored, so a skin without an icon flies as the template's star.
        IdleUi.SetPicture(_skinImage, GetSprite(skin));
    }

    public static Sprite? GetSprite(Skin skin) => skin.GetIcon();

    public void OnComplete() => Destroy(Node);

    public static Template<FlyNewSkinToUI> Template { get; } = new("FlyNewSkinToUI", (node, fly) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(300, 300);
        fly._skinImage = Kit.Image(node, "Skin", Icons.Star, new Point2(300, 300), ImageType.Simple);
        fly._skinImage.PreserveAspect = true;
        fly._skinImage.RaycastTarget = false;
        fly._flyToUI = node.AddComponent<FlyToUISimple>();
        fly._scaleOverTime = node.AddComponent<ScaleOverTime>();
    });
}
