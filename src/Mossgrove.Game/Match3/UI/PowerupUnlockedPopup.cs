/*
 * Fills a dialog from one powerup record and opens it. The template builds the nodes and binds the
 * frame, then OnOpen writes the name, description and picture into them before OpenDialog shows
 * the result. The button at the bottom closes it through CloseDialog.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>Presents a newly unlocked in-level powerup on the main menu: its picture, name and what it does.</summary>
public sealed partial class PowerupUnlockedPopup : BasePopupDialogController
{
    private Image _itemImage = null!;
    private Label _powerupNameText = null!;
    private Label _descriptionText = null!;

    public string ShownName => _powerupNameText.Text;

    public void OnOpen(BoosterOrPowerupInfo? powerupInfo)
    {
        // Without a record the dialog stays closed.
        if (powerupInfo is null)
            return;
        // Punctuation is dropped and not replaced by a space, so "Rake-Hoe!" would show as
        // "RakeHoe". Spaces, digits and symbols such as "+" stay.
        _powerupNameText.Text = new string(powerupInfo.Name.Where(c => !char.IsPunctuation(c)).ToArray());
        _descriptionText.Text = powerupInfo.BuyDescription;
        _itemImage.Sprite = UiStyle.Sprite(powerupInfo.Texture);
        OpenDialog();
    }

    public static Template<PowerupUnlockedPopup> Template { get; } = new("PowerupUnlockedPopup", (node, popup) =>
    {
        var frame = PopupKit.LevelFrame(node, "powerup_unlocked_title", new Point2(860, 920));
        popup.Bind(frame);
        // One column, centred in the frame: the picture, its name, what it does and the button, with even gaps.
        var content = Kit.Box(frame.Content.Node, "Column", Point2.Zero);
        content.Stretch();
        // The rows are 280, 100, 120 and 160 high, which with three gaps of 20 makes 720 inside a
        // 920 frame. Check this sum when adding a row.
        PopupKit.CentredColumn(content.Node, 20);
        // The stage makes glow and picture one row of the column, so they overlap instead of
        // stacking.
        var stage = Kit.Box(content.Node, "Stage", new Point2(700, 280)).Node;
        var glow = Kit.Image(stage, "Glow", "ui/glow", new Point2(440, 440), ImageType.Simple);
        glow.RaycastTarget = false;
        popup._itemImage = Kit.Image(stage, "Picture", "hud/icon_hammer", new Point2(260, 260), ImageType.Simple);
        popup._itemImage.PreserveAspect = true;
        popup._itemImage.Node.Animator(states => states.State("Pulse", Clips.Pulse(popup._itemImage.Node, 1.4f, 0.06f)).Default());
        popup._powerupNameText = PopupKit.Line(content.Node, "", 0, UiStyle.TitleSize, 700, 100);
        popup._descriptionText = PopupKit.Line(content.Node, "", 0, UiStyle.BodySize, 680, 120);
        var ok = Kit.Button(content.Node, "Great!", ButtonStyle.Green, new Point2(440, 160));
        ok.OnClick.AddListener(popup.CloseDialog);
    });
}
