/*
 * Builds the celebration for an opened business: the shared celebration layout supplies the
 * picture and name, and a reward card, an interval line and a green button go below them. The root
 * stays inactive until the fields are assigned, because the screen's Awake must not run before
 * they are set.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class BusinessUnlockedScreen
{
    public static BusinessUnlockedScreen Build(SceneNode layer)
    {
        var root = IdleWidgets.Celebration(layer, "BusinessUnlockedScreen", "business_opened", out _, out var picture, out var name);
        root.SetActive(false);
        var screen = root.AddComponent<BusinessUnlockedScreen>();
        screen._parent = root;
        screen._businessImage = picture;
        screen._nameText = name;
        screen._rewardUI = IdleWidgets.CelebrationCard(root, new Point2(520, 200));
        screen._rewardUI.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -170);
        screen._rewardIntervalText = IdleWidgets.CelebrationLine(root, -360);
        screen._button = IdleUi.Button(root, "business_opened_button", ButtonStyle.Green, () => { }, new Point2(520, 170));
        screen._button.Box().AnchoredPosition = new Point2(0, -560);
        screen._button.Node.Name = "BusinessUnlockedButton";
        root.SetActive(true);
        return screen;
    }
}
