/*
 * Builds the celebration for an upgraded business on the shared celebration layout, adding a level
 * pill, a reward card, an interval line and a green button. The root is inactive while the fields
 * are filled, so that Awake runs only at the final activation.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class BusinessUpgradedScreen
{
    public static BusinessUpgradedScreen Build(SceneNode layer)
    {
        var root = IdleWidgets.Celebration(layer, "BusinessUpgradedScreen", "business_upgraded", out _, out var picture, out var name);
        root.SetActive(false);
        var screen = root.AddComponent<BusinessUpgradedScreen>();
        screen._parent = root;
        // The picture joins a list rather than a single field, and Show sets the business's icon
        // on each entry.
        screen._businessIcons.Add(picture);
        screen._nameText = name;
        var level = Kit.Image(root, "LevelPill", UiStyle.Pill, new Point2(300, 96));
        level.Box.AnchoredPosition = new Point2(0, -60);
        screen._levelText = Kit.Label(Kit.Box(level.Node, "Level", new Point2(260, 80)).Node, "", UiStyle.BodySize);
        screen._rewardUI = IdleWidgets.CelebrationCard(root, new Point2(520, 200));
        screen._rewardUI.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -250);
        screen._rewardIntervalText = IdleWidgets.CelebrationLine(root, -430);
        screen._button = IdleUi.Button(root, "business_upgraded_button", ButtonStyle.Green, () => { }, new Point2(520, 170));
        screen._button.Box().AnchoredPosition = new Point2(0, -620);
        screen._button.Node.Name = "BusinessUpgradedButton";
        root.SetActive(true);
        return screen;
    }
}
