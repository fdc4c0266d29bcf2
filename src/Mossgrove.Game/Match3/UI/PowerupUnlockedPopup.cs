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
        if (powerupInfo is null)
            return;
        _powerupNameText.Text = new string(powerupInfo.Name.Where(c => !char.IsPunctuation(c)).ToArray());
        _descriptionText.Text = powerupInfo.BuyDescription;
        _itemImage.Sprite = UiStyle.Sprite(powerupInfo.Texture);
        OpenDialog();
    }

    public static Template<PowerupUnlockedPopup> Template { get; } = new("PowerupUnlockedPopup", (node, popup) =>
    {
        var frame = PopupKit.LevelFrame(node, "powerup_unlocked_title", new Point2(860, 980));
        popup.Bind(frame);
        var content = frame.Content.Node;
        var glow = Kit.Image(content, "Glow", "ui/glow", new Point2(440, 440), ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Box.Place(0, 170);
        popup._itemImage = Kit.Image(content, "Picture", "hud/icon_hammer", new Point2(260, 260), ImageType.Simple);
        popup._itemImage.PreserveAspect = true;
        popup._itemImage.Box.Place(0, 170);
        popup._itemImage.Node.Animator(states => states.State("Pulse", Clips.Pulse(popup._itemImage.Node, 1.4f, 0.06f)).Default());
        popup._powerupNameText = PopupKit.Line(content, "", -40, UiStyle.TitleSize, 700, 100);
        popup._descriptionText = PopupKit.Line(content, "", -150, UiStyle.BodySize, 680, 120);
        var ok = Kit.Button(content, "Great!", ButtonStyle.Green, new Point2(440, 160));
        ok.Box().Place(0, -320);
        ok.OnClick.AddListener(popup.CloseDialog);
    });
}
