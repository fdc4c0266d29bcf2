/*
 * Builds the chest popup in code: a tappable chest with a closed and an open picture, two hint
 * lines, a row of reward slots and the animator that moves them. Build hands the row and both item
 * templates to the dialog, and SetupRewardVisuals later puts an instance of one template into each
 * slot it fills. Taps on the chest and on the words end in the same OnChestTapped, and the
 * animation state decides which words respond.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class AreaCompleteRewardDialogController
{
    public const string DialogName = "AreaCompleteRewardDialog";
    public const string ChestButtonName = "Chest";
    /// <summary>
    /// The fullest shipped chest, area 5, has six rewards. SetupRewardVisuals walks the slots, so a
    /// seventh reward would get no slot and would not be shown.
    /// </summary>
    private const int SlotCount = 6;

    /// <summary>
    /// The order is the item number: the child whose sibling index plus one equals NumKey is shown,
    /// so number 2 is the second icon here and in PowerupIcons. A number past the end shows no
    /// picture.
    /// </summary>
    public static readonly string[] BoosterIcons = { "icons/booster_rocket", "icons/booster_bomb", "icons/booster_disco" };
    public static readonly string[] PowerupIcons = { "hud/icon_hammer", "hud/icon_arrow_h", "hud/icon_arrow_v", "hud/icon_shuffle" };

    /// <summary>A big chest to tap, a hint under it and a row of reward slots that pop in as it opens.</summary>
    public static AreaCompleteRewardDialogController Build(SceneNode parent)
    {
        var frame = PopupKit.Plain(parent, "area_complete_title", new Point2(960, 1120), order: 45, name: DialogName);
        frame.Node.Name = DialogName;
        // With the close button hidden and backdropCloses false, neither of them dismisses the
        // chest.
        frame.Close.Node.SetActive(false);
        // Inactive while the parts are put together; it is switched on as the last step, once the
        // row, the templates, the animator and the state handler are assigned.
        frame.Node.SetActive(false);
        var dialog = frame.Node.AddComponent<AreaCompleteRewardDialogController>();
        dialog.Bind(frame, backdropCloses: false);
        var content = frame.Content.Node;

        var chest = Kit.Box(content, ChestButtonName, new Point2(520, 520));
        chest.AnchoredPosition = new Point2(0, 190);
        // The tap area stays while the pictures inside swap from closed to open.
        var hitArea = chest.Node.AddComponent<Image>();
        hitArea.Colour = Rgba.Clear;
        var closed = Kit.Image(chest.Node, "Closed", "icons/chest_closed", type: ImageType.Simple);
        closed.PreserveAspect = true;
        closed.RaycastTarget = false;
        closed.Box.Stretch();
        var open = Kit.Image(chest.Node, "Open", "icons/chest_open", type: ImageType.Simple);
        open.PreserveAspect = true;
        open.RaycastTarget = false;
        open.Box.Stretch();
        open.Node.SetActive(false);
        var tap = chest.Node.AddComponent<Button>();
        tap.TargetGraphic = hitArea;
        tap.OnClick.AddListener(dialog.OnChestTapped);
        var hint = Kit.Label(content, "Tap the chest!", TextSize.Prompt, Rgba.Clear, UiStyle.TextDark);
        hint.Box.Stretch(40, 0, 40, 0);
        // These anchors replace the stretch's: the line runs along the bottom edge, 80 narrower
        // than the content.
        hint.Box.AnchorMin = new Point2(0, 0);
        hint.Box.AnchorMax = new Point2(1, 0);
        hint.Box.SizeDelta = new Point2(-80, 100);
        hint.Box.AnchoredPosition = new Point2(0, 230);
        // Once open, the chest waits for a second tap to hand its rewards over; this says so under the rewards.
        var collect = Kit.Label(content, "Tap again to collect!", TextSize.Hint, Rgba.Clear, UiStyle.TextDark);
        collect.Box.Stretch(40, 0, 40, 0);
        collect.Box.AnchorMin = new Point2(0, 0);
        collect.Box.AnchorMax = new Point2(1, 0);
        collect.Box.SizeDelta = new Point2(-80, 70);
        collect.Box.AnchoredPosition = new Point2(0, 10);
        // Only the alpha drops, so the OpenChest clip can fade the same colour in from 0.6 s to
        // 0.9 s.
        collect.Colour = collect.Colour with { A = 0 };
        // Each line's words take the tap the chest takes while they are the ones shown.
        TapWords(hint, () => dialog._animationState is AnimationState.ShowChest or AnimationState.ClosedIdleChest, dialog.OnChestTapped);
        TapWords(collect, () => dialog._animationState == AnimationState.OpenChestIdle, dialog.OnChestTapped);

        var row = Kit.Box(content, "Rewards", new Point2(860, 220));
        row.AnchorAt(new Point2(0.5f, 0));
        row.AnchoredPosition = new Point2(0, 70);
        var layout = row.Node.AddComponent<HorizontalLayout>();
        // Six slots of 130 with five gaps of 14 come to 850, which just fits the row's 860.
        layout.Spacing = 14;
        layout.ChildAlignment = UiAlignment.Centre;
        // The shown rewards share the row's width, so that each, and the amount it flies with, keeps clear of the next.
        layout.ForceExpandChildWidth = true;
        layout.ForceExpandChildHeight = false;
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = Kit.Box(row.Node, "Slot " + i, new Point2(130, 200));
            // SetupRewardVisuals looks this child up by name and passes over a slot that lacks it,
            // so the names must match.
            Kit.Box(slot.Node, "RewardVisualParent").Stretch();
        }
        dialog._rewardsParent = row.Node;
        dialog._currencyTemplate = CurrencyTemplate;
        dialog._itemTemplate = ItemTemplate;

        // The chest pops in, then rocks until the OpenChest trigger. It shakes until 0.32 s, the
        // pictures swap at 0.35 s and the rewards grow from 0.4 s, so none appears before the
        // chest is open. It then pulses until HideChest shrinks it over 0.6 s and leads on to
        // GiveReward. The report numbers identify states to listeners on the state handler, so a
        // change here must be matched there.
        dialog._areaCompleteRewardAnimator = frame.Node.Animator(a => a
            .State("Idle")
            .On(nameof(AnimationState.ShowChest), new AnimationClip("ShowChest", 0.5f, false,
                Tracks.Scale(chest.Node, Curve.Smooth((0, 0.2f), (0.3f, 1.12f), (0.5f, 1)))))
                .Then(nameof(AnimationState.ClosedIdleChest))
            .State(nameof(AnimationState.ClosedIdleChest), new AnimationClip("ClosedIdle", 1.4f, true,
                Tracks.Rotation(chest.Node, Curve.Smooth((0, 0), (0.1f, 4), (0.2f, -4), (0.3f, 0), (1.4f, 0)))))
            .On(nameof(AnimationState.OpenChest), new AnimationClip("OpenChest", 0.9f, false,
                Tracks.Rotation(chest.Node, Curve.Smooth((0, 0), (0.08f, 8), (0.16f, -8), (0.24f, 6), (0.32f, 0))),
                Tracks.Active(closed.Node, (0, true), (0.35f, false)),
                Tracks.Active(open.Node, (0, false), (0.35f, true)),
                Tracks.Scale(chest.Node, Curve.Smooth((0.3f, 1), (0.42f, 1.18f), (0.6f, 1))),
                Tracks.Float(v => hint.Colour = hint.Colour with { A = v }, Curve.Linear(0, 1, 0.3f, 0)),
                Tracks.Scale(row.Node, Curve.Smooth((0.4f, 0), (0.7f, 1.1f), (0.9f, 1))),
                Tracks.Float(v => collect.Colour = collect.Colour with { A = v }, Curve.Linear(0.6f, 0, 0.9f, 1))))
                .Then(nameof(AnimationState.OpenChestIdle))
            .State(nameof(AnimationState.OpenChestIdle), new AnimationClip("OpenIdle", 1.2f, true,
                Tracks.Scale(chest.Node, Curve.Smooth((0, 1), (0.6f, 1.04f), (1.2f, 1)))), report: 4)
            // The rewards hold their places while the chest goes, so each flies to its counter from where it was
            // shown: apart from the others and below the title.
            .On(nameof(AnimationState.HideChest), new AnimationClip("HideChest", 0.6f, false,
                Tracks.Scale(chest.Node, Curve.Smooth((0, 1), (0.15f, 1.1f), (0.6f, 0))),
                Tracks.Float(v => collect.Colour = collect.Colour with { A = v }, Curve.Linear(0, 1, 0.2f, 0))))
                .Then(nameof(AnimationState.GiveReward))
            .State(nameof(AnimationState.GiveReward), report: 6)
            .On(nameof(AnimationState.RewardDone), AnimationClip.Empty("RewardDone", 0.05f), report: 7));
        // Hidden only now: the clips scale from the size they were built at.
        row.Node.LocalScale = Point3.Zero;
        dialog._areaCompleteRewardAnimatorStateHandler = frame.Node.AddComponent<AnimatorStateHandler>();
        frame.Node.SetActive(true);
        return dialog;
    }

    /// <summary>
    /// The label takes taps even while transparent, so the condition is asked at each tap and not
    /// once at build; a tap on faded words does nothing.
    /// </summary>
    private static void TapWords(Label words, Func<bool> shown, Action onTap)
    {
        words.RaycastTarget = true;
        var button = words.Node.AddComponent<Button>();
        button.Squash = false;
        button.OnClick.AddListener(() =>
        {
            if (shown())
                onTap();
        });
    }

    /// <summary>
    /// Init looks the reward type up in these pairs, so a new currency needs a pair here, or it
    /// would keep the coin picture.
    /// </summary>
    private static readonly Template<AreaCompleteCurrency> CurrencyTemplate = new("AreaCompleteCurrency", (node, item) =>
    {
        node.AddComponent<RectBox>().Stretch();
        item._image = Kit.Image(node, "Icon", Icons.Coin, new Point2(120, 120), ImageType.Simple);
        item._image.PreserveAspect = true;
        item._image.RaycastTarget = false;
        item._image.Box.AnchoredPosition = new Point2(0, 30);
        item._currencySpritePairs.Add(new RewardTypeSpritePair(RewardInfo.COIN, Icons.Coin));
        item._currencySpritePairs.Add(new RewardTypeSpritePair(RewardInfo.CURRENCY_2, "icons/cash"));
        item._currencyCountText = Kit.Label(node, "0", TextSize.Popup);
        item._currencyCountText.Box.Stretch(0, 0, 0, 130);
        // Scales the icon alone, so the number stays steady while it counts.
        item._currencyScaleAnimator = node.Animator(a => a.On(AreaCompleteCurrency.CURRENCY_SCALE_TRIGGER,
            new AnimationClip("Scale", 0.4f, false, Tracks.Scale(item._image.Node, Curve.Smooth((0, 1), (0.2f, 1.3f), (0.4f, 1))))));
    });

    /// <summary>
    /// Each instance holds both sets of pictures; Init switches one set off and leaves one child of
    /// the other shown.
    /// </summary>
    private static readonly Template<AreaCompleteBoosterOrPowerup> ItemTemplate = new("AreaCompleteBoosterOrPowerup", (node, item) =>
    {
        node.AddComponent<RectBox>().Stretch();
        item._boosterVisualParent = Pictures(node, "Boosters", BoosterIcons);
        item._powerupVisualParent = Pictures(node, "Powerups", PowerupIcons);
        // Fixed at one, as GetRewardUI sends off a single item.
        Kit.Label(node, "x1", TextSize.Popup).Box.Stretch(0, 0, 0, 130);
    });

    /// <summary>
    /// Adds the pictures in array order because Init reads the item number from the sibling index;
    /// any other child of this holder would be counted too.
    /// </summary>
    private static SceneNode Pictures(SceneNode parent, string name, string[] icons)
    {
        var holder = Kit.Box(parent, name, new Point2(120, 120));
        holder.AnchoredPosition = new Point2(0, 30);
        foreach (var icon in icons)
        {
            var picture = Kit.Image(holder.Node, icon, icon, type: ImageType.Simple);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.Box.Stretch();
        }
        return holder.Node;
    }
}
