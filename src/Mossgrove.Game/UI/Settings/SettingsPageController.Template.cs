/*
 * Builds the settings page in code: switch rows hang from the top of the body, a grid of buttons
 * follows, and text lines stand on the bottom edge. Build puts the controller on the node of the
 * canvas that holds the body, hands its methods to the controls as listeners, keeps the controls
 * it needs in fields and then calls Wake. The helpers turn row and column numbers into positions,
 * so the page's order is set by the calls in Build.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class SettingsPageController
{
    /// <summary>
    /// The step from one switch row to the next; a row is 8 units lower than this, 84, which leaves
    /// the gap.
    /// </summary>
    private const float SwitchRow = 92;
    private static readonly Point2 GridButton = new(420, 112);

    /// <summary>Builds the page's body and puts the controller on the page that holds it.</summary>
    public static SettingsPageController Build(SceneNode body)
    {
        // The body has to hang under a canvas before Build is called, since the controller lives
        // on that canvas's node.
        var pageNode = body.GetComponentInParent<Canvas>()!.Node;
        var page = pageNode.AddComponent<SettingsPageController>();
        page._musicToggle = Switch(body, 0, "icons/music", "settings_music", page.ToggleMusic);
        page._sfxToggle = Switch(body, 1, "icons/sound", "settings_sfx", page.ToggleSFX);
        page._vibrationToggle = Switch(body, 2, "icons/vibration", "settings_vibration", page.ToggleVibration);
        page._hintsToggle = Switch(body, 3, "icons/info", "settings_hints", page.ToggleHints);
        page._notificationsToggle = Switch(body, 4, "icons/clock", "settings_notifications", page.ToggleNotifications);

        // The grid starts 24 units under the five switch rows: 5 × 92 + 24 = 484. Another switch
        // has to raise the 5, or it would run into the grid.
        var top = 5 * SwitchRow + 24;
        GridCell(body, 0, 0, top, "settings_save_progress", ButtonStyle.Teal, page.OnSaveProgressButtonClick);
        GridCell(body, 1, 0, top, "settings_facebook", ButtonStyle.Teal, page.OnSignInWithFacebookButtonClick);
        GridCell(body, 0, 1, top, "settings_change_name", ButtonStyle.Green, page.OnChangeNameButtonClick);
        GridCell(body, 1, 1, top, "settings_credits", ButtonStyle.Orange, page.OnCreditsButtonClick);
        GridCell(body, 0, 2, top, "settings_support", ButtonStyle.Teal, page.OnSupportButtonClick);
        GridCell(body, 1, 2, top, "settings_privacy", ButtonStyle.Teal, page.OnPrivacyPolicyButtonClick);
        var delete = GridCell(body, 0, 3, top, "settings_delete", ButtonStyle.Red, page.OnDeleteAccountButtonClick);
        // The only button in its row is moved to the middle. Y repeats GridCell's sum for row 3,
        // -(484 + 3 × 130) = -874, so a change to the row step belongs in both places.
        delete.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -(top + 3 * (GridButton.Y + 18)));

        page._versionText = Line(body, 3, "");
        // The ids are for support only: small, under their own caption, and each copied by a tap.
        page._idsCaption = Line(body, 2, IdsCaption, IdSize);
        // This label carries a prefix, so CopyServerId asks the server handler for the id;
        // CopyAnalyticsId reads its label and copies nothing while that is empty.
        page._nakamaIdText = Line(body, 1, "N: No Connection", IdSize);
        page._analyticsIdText = Line(body, 0, "", IdSize);
        Copyable(page._nakamaIdText, "ServerId", page.CopyServerId);
        Copyable(page._analyticsIdText, "AnalyticsId", page.CopyAnalyticsId);
        // Wake follows the assignments so that the toggles and labels are in their fields by then.
        page.Wake();
        return page;
    }

    private static ToggleSwitch Switch(SceneNode body, int row, string icon, string captionKey, Action<bool> changed)
    {
        var line = Kit.Box(body, captionKey, new Point2(0, SwitchRow - 8));
        // The anchors span the body's width, so a SizeDelta of 0 across means full width. With the
        // pivot at the top, row 2 begins at Y = -184.
        line.AnchorMin = new Point2(0, 1);
        line.AnchorMax = new Point2(1, 1);
        line.Pivot = new Point2(0.5f, 1);
        line.SizeDelta = new Point2(0, SwitchRow - 8);
        line.AnchoredPosition = new Point2(0, -row * SwitchRow);
        var picture = PopupKit.Picture(line.Node, "Icon", icon, new Point2(76, 76));
        picture.Box.AnchorAt(new Point2(0, 0.5f));
        picture.Box.Pivot = new Point2(0, 0.5f);
        picture.Box.AnchoredPosition = new Point2(20, 0);
        var caption = Kit.Label(line.Node, AccountText.Get(captionKey), UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        caption.Alignment = UiAlignment.Left;
        // The insets keep the caption clear of the icon, which ends 20 + 76 = 96 units from the
        // left, and of the plate, which begins 20 + 150 = 170 units from the right.
        caption.Box.Stretch(120, 6, 220, 6);

        var plate = Kit.Image(line.Node, "Switch", "ui/toggle_off", new Point2(150, 84), ImageType.Simple);
        plate.Box.AnchorAt(new Point2(1, 0.5f));
        plate.Box.Pivot = new Point2(1, 0.5f);
        plate.Box.AnchoredPosition = new Point2(-20, 0);
        var knob = Kit.Image(plate.Node, "Knob", "ui/slider_knob", new Point2(72, 72), ImageType.Simple);
        // The knob lies over the plate that carries the toggle, so it must not catch the taps
        // itself.
        knob.RaycastTarget = false;
        var toggle = plate.Node.AddComponent<ToggleSwitch>();
        toggle._toggleSlider = knob.Box;
        toggle._toggleSliderOffPosition = new Point2(-34, 0);
        toggle._toggleSliderOnPosition = new Point2(34, 0);
        toggle._backgroundImage = plate;
        toggle._backgroundOffSprite = UiStyle.Sprite("ui/toggle_off");
        toggle._backgroundOnSprite = UiStyle.Sprite("ui/toggle_on");
        toggle._valueChanged.AddListener(changed);
        // The player's setting is not read here: the switch starts off, and the stored value has
        // to be applied later.
        toggle.SetToggle(false);
        return toggle;
    }

    private static Button GridCell(SceneNode body, int column, int row, float top, string key, ButtonLook style, Action onClick)
    {
        var button = Kit.Button(body, AccountText.Get(key), style, GridButton);
        button.Node.Name = key;
        var box = button.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 1));
        box.Pivot = new Point2(0.5f, 1);
        // Columns 0 and 1 become -0.5 and 0.5 of a 444 step, so the centres stand at -222 and 222
        // with 24 units between the buttons. Rows go down by 112 + 18 = 130: with top at 484, row
        // 1 is at -614.
        box.AnchoredPosition = new Point2((column - 0.5f) * (GridButton.X + 24), -(top + row * (GridButton.Y + 18)));
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Makes a text line its own button, so the tap area is the label's whole box and not just its
    /// letters. RaycastTarget has to be on for the label to catch the tap.
    /// </summary>
    private static void Copyable(Label line, string name, Action copy)
    {
        line.Node.Name = name;
        line.RaycastTarget = true;
        var button = line.Node.AddComponent<Button>();
        button.TargetGraphic = line;
        button.OnClick.AddListener(copy);
    }

    private static Label Line(SceneNode body, int fromBottom, string text, float size = UiStyle.SmallSize)
    {
        var label = Kit.Label(body, text, size, Rgba.Clear, UiStyle.TextDark);
        label.Box.AnchorMin = new Point2(0, 0);
        label.Box.AnchorMax = new Point2(1, 0);
        label.Box.Pivot = new Point2(0.5f, 0);
        label.Box.SizeDelta = new Point2(0, 36);
        label.Box.AnchoredPosition = new Point2(0, fromBottom * 36);
        return label;
    }
}
