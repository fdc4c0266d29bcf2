using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class GRVChestEventRewardDialog
{
    public const string POPUP_KEY = "ChestEventRewardDialog";
    private const int SlotCount = 6;
    private const float ChestSize = 400, SlotSize = 190, RowSpacing = 20, ColumnSpacing = 24, ColumnMargin = 40;

    /// <summary>
    /// The chest in the middle (a tap opens it), six places for rewards around its foot with one layout per number
    /// of rewards, the count line and the claim. The window's animator names its states after the triggers that
    /// enter them; the claim only waits for the last flight to land (RewardDone is taken at the end of GiveReward).
    /// </summary>
    public static Template<GRVChestEventRewardDialog> Template { get; } = new(POPUP_KEY, (node, dialog) =>
    {
        var frame = EventRewardDialog.RewardFrame(node, dialog, new Point2(900, 1080), out dialog._eventTitleText);
        // One centred column, the window sized to it once the rewards are known: the count line, the chest, the
        // rows its rewards come out into, and at the foot the hint that gives way to the claim.
        // The light stands behind the whole column, so that it never veils the count line, and follows the chest.
        dialog._rays = EventRewardDialog.Rays(frame.Content.Node, 820, 0, 10);
        var columnBox = Kit.Box(frame.Content.Node, "Column", Point2.Zero);
        columnBox.Stretch();
        dialog._column = PopupKit.CentredColumn(columnBox.Node, ColumnSpacing);
        dialog._rewardText = PopupKit.Heading(columnBox.Node, "", new Point2(700, 70), TextSize.Lead);
        // Dark on the cream card, as the reward card's own count line.
        dialog._rewardText.Colour = UiStyle.TextDark;
        dialog._rewardText.OutlineColour = Rgba.Clear;
        dialog._rewardString = EventStrings.Get("chest_dialog_count");
        var stage = Kit.Box(columnBox.Node, "ChestStage", new Point2(780, ChestSize));
        dialog._chestStage = stage;
        // The chest stands on a lift: lowered into the rows' room while the chest is shut, raised as the rewards
        // come out beneath it.
        var lift = Kit.Box(stage.Node, "Lift", new Point2(780, ChestSize));
        dialog._chestLift = lift;
        var chest = Kit.Box(lift.Node, "ChestParent", new Point2(ChestSize, ChestSize));
        dialog._chestParent = chest.Node;
        var tap = chest.Node.AddComponent<Image>();
        tap.Colour = Rgba.Clear;
        // The shadow goes with the chest, under the chest's picture, which is made into the same node later.
        var shadow = PopupKit.Picture(chest.Node, "Shadow", "ui/shadow", new Point2(420, 110));
        shadow.Box.AnchoredPosition = new Point2(0, -ChestSize / 2 + 40);
        var chestButton = chest.Node.AddComponent<Button>();
        chestButton.OnClick.AddListener(dialog.OpenChest);
        dialog._chestButton = chestButton;
        var slots = Kit.Box(columnBox.Node, "Slots", new Point2(780, SlotSize));
        dialog._slotsBox = slots;
        var places = new List<RectBox>();
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = Kit.Box(slots.Node, "Slot" + i, new Point2(SlotSize, SlotSize));
            var card = Kit.Image(slot.Node, "Card", "ui/card", new Point2(SlotSize - 10, SlotSize - 10));
            card.RaycastTarget = false;
            Kit.Box(slot.Node, "RewardVisualParent").Stretch();
            slot.Node.SetActive(false);
            places.Add(slot);
        }
        for (var k = 0; k <= SlotCount; k++)
            dialog._rewardPlacements.Add(Placement(places, k));
        var foot = Kit.Box(columnBox.Node, "Foot", new Point2(700, 150)).Node;
        var hint = PopupKit.Heading(foot, EventStrings.Get("chest_tap_to_open"), new Point2(700, 80), UiStyle.CounterSize);
        // The hint's words open the chest too: a player taps what the words name, and the words themselves.
        hint.Box.ParentBox!.Node.AddComponent<Image>().Colour = Rgba.Clear;
        var hintButton = hint.Box.ParentBox.Node.AddComponent<Button>();
        hintButton.Squash = false;
        hintButton.OnClick.AddListener(dialog.OpenChest);
        var claim = Kit.Button(foot, EventStrings.Get("collection_claim"), ButtonStyle.Green, new Point2(420, 150));
        claim.Node.Name = "ClaimButton";
        claim.OnClick.AddListener(dialog.HideChest);
        dialog._rewardAnimator = BuildAnimator(frame.Window.Node, chest.Node, slots.Node, claim.Node, hint.Box.ParentBox!.Node, dialog);
        dialog._animationStateHandler = frame.Window.Node.AddComponent<AnimatorStateHandler>();
        dialog._animationStateHandler.Attach(dialog._rewardAnimator);
    });

    /// <summary>
    /// k rewards: a row of up to three, the rest in a row beneath, each row centred in the slots' box and filled from
    /// the right. The coins come first and fly up to their counter in the top bar's middle; the rewards after them,
    /// bound for the lives counter at the top left and the level button at the bottom left, leave from their left, so
    /// that no reward crosses the coins' stream.
    /// </summary>
    private static RewardPlacement Placement(List<RectBox> places, int k)
    {
        var placement = new RewardPlacement();
        for (var i = 0; i < places.Count; i++)
            (i < k ? placement.EnabledSlots : placement.DisabledSlots).Add(places[i]);
        var top = Math.Min(3, k);
        var rise = k > top ? (SlotSize + RowSpacing) / 2 : 0;
        var placed = new List<Point2>();
        for (var i = 0; i < k; i++)
        {
            var inTop = i < top;
            var n = inTop ? top : k - top;
            var j = inTop ? i : i - top;
            placed.Add(new Point2(((n - 1) / 2f - j) * 230, inTop ? rise : -rise));
        }
        // Positions follow the count, so each layout keeps its own; the slot takes them when the layout is used.
        placement.Positions = placed;
        return placement;
    }

    /// <summary>The height of the rows that <paramref name="count"/> rewards fill.</summary>
    private static float SlotsHeight(int count)
    {
        var rows = count > 3 ? 2 : 1;
        return rows * SlotSize + (rows - 1) * RowSpacing;
    }

    private static Animator BuildAnimator(SceneNode window, SceneNode chest, SceneNode slots, SceneNode claim, SceneNode hint, GRVChestEventRewardDialog dialog) =>
        window.Animator(s => s
            .State("None", new AnimationClip("None", 0, false, Tracks.Scale(chest, Curve.Constant(0)), Tracks.Scale(slots, Curve.Constant(0)),
                Tracks.Scale(claim, Curve.Constant(0)), Tracks.Scale(hint, Curve.Constant(0))), report: (int)AnimationState.None).Default()
            .State("ShowChest", new AnimationClip("Drop", 0.5f, false,
                Tracks.Scale(chest, Curve.Smooth((0, 0.3f), (0.3f, 1.12f), (0.5f, 1))), Tracks.OffsetY(chest, Curve.Smooth((0, 260), (0.3f, 0), (0.5f, 0))),
                Tracks.Scale(hint, Curve.Smooth((0, 0), (0.4f, 0), (0.5f, 1)))), report: (int)AnimationState.ShowChest).GoTo("ClosedIdleChest", exitTime: 1)
            .State("ClosedIdleChest", new AnimationClip("Wiggle", 1.4f, true, Tracks.Rotation(chest, Curve.Smooth((0, 0), (0.1f, 5), (0.2f, -5), (0.3f, 0), (1.4f, 0)))),
                report: (int)AnimationState.ClosedIdleChest)
            .State("OpenChest", new AnimationClip("Open", 0.8f, false,
                Tracks.Rotation(chest, Curve.Smooth((0, 0), (0.08f, -8), (0.16f, 8), (0.24f, -8), (0.32f, 0))),
                Tracks.Scale(chest, Curve.Smooth((0, 1), (0.35f, 0.9f), (0.45f, 1.15f), (0.8f, 1))),
                Tracks.Scale(hint, Curve.Constant(0)),
                Tracks.Scale(slots, Curve.Smooth((0, 0), (0.45f, 0), (0.7f, 1.08f), (0.8f, 1)))), report: (int)AnimationState.OpenChest)
                .Event(0.45f, "Open", dialog.ShowChestOpen).GoTo("OpenChestIdle", exitTime: 1)
            .State("OpenChestIdle", new AnimationClip("Claim", 0.3f, false, Tracks.Scale(claim, Curve.Smooth((0, 0), (0.2f, 1.1f), (0.3f, 1))),
                Tracks.Scale(slots, Curve.Constant(1))), report: (int)AnimationState.OpenChestIdle)
            .State("HideChest", new AnimationClip("Hide", 0.35f, false, Tracks.Scale(chest, Curve.Smooth((0, 1), (0.1f, 1.1f), (0.35f, 0))),
                Tracks.Scale(claim, Curve.Smooth((0, 1), (0.2f, 0))), Tracks.Scale(slots, Curve.Constant(1))), report: (int)AnimationState.HideChest)
                .GoTo("GiveReward", exitTime: 1)
            .State("GiveReward", new AnimationClip("Give", 0.3f, false, Tracks.Scale(chest, Curve.Constant(0)), Tracks.Scale(claim, Curve.Constant(0)),
                Tracks.Scale(slots, Curve.Constant(1))), report: (int)AnimationState.GiveReward)
                .GoTo("RewardDone", c => c.Trigger("RewardDone"), exitTime: 1)
            .State("RewardDone", report: (int)AnimationState.RewardDone)
            .FromAny("ShowChest", c => c.Trigger("ShowChest"))
            .FromAny("OpenChest", c => c.Trigger("OpenChest"))
            .FromAny("HideChest", c => c.Trigger("HideChest")));

    /// <summary>Halfway through the opening the lid is up: the open picture replaces the closed one.</summary>
    private void ShowChestOpen()
    {
        if (_activeChestVisuals == null)
            return;
        _activeChestVisuals.Node.Find(nameof(GachaBoxVisualPieceType.CLOSED))?.SetActive(false);
        _activeChestVisuals.Node.Find(nameof(GachaBoxVisualPieceType.OPEN))?.SetActive(true);
    }
}
