using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public partial class EventRewardDialog
{
    public const string POPUP_KEY = "EventRewardDialog";
    public static readonly Point2 Size = new(900, 1020);
    private const float RowHeight = 200, RowSpacing = 24, ColumnSpacing = 36, ColumnMargin = 40;

    /// <summary>The window's animator walks the dialog's states and reports each by its index.</summary>
    public static Template<EventRewardDialog> Template { get; } = new(POPUP_KEY, (node, dialog) => Animate(dialog, BuildInto(node, dialog), BuildAnimator));

    /// <summary>
    /// A reward dialog's frame over the menu: titled with the event's reward title, closed only by its claim, and
    /// bound to the dialog.
    /// </summary>
    internal static DialogFrame RewardFrame(SceneNode node, BasePopupDialogController dialog, Point2 size, out Label title)
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = Kit.DialogFrame(node, EventStrings.Get("reward_dialog_title"), size, MainMenuScene.DialogLayerOrder + 5);
        dialog.Bind(frame, backdropCloses: false);
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.Node.SetActive(false);
        title = frame.Title;
        return frame;
    }

    /// <summary>The sunburst that turns behind what a reward dialog shows, centred a height above the middle.</summary>
    internal static Image Rays(SceneNode stage, float size, float y, float degreesPerSecond)
    {
        var rays = PopupKit.Picture(stage, "Rays", "ui/glow", new Point2(size, size));
        rays.Box.AnchoredPosition = new Point2(0, y);
        rays.Node.Animator(s => s.State("Turn", Clips.Spin(rays.Node, degreesPerSecond)).Default());
        return rays;
    }

    /// <summary>
    /// The frame with one centred column: the count line, the rows of icons before a turning sunburst, and the claim.
    /// Kinds put their own parts in the column too (<see cref="Column"/>); the window takes the column's height once
    /// the rewards are known.
    /// </summary>
    protected static DialogFrame BuildInto(SceneNode node, EventRewardDialog dialog)
    {
        var frame = RewardFrame(node, dialog, Size, out dialog._eventTitleText);
        // Behind the whole column, so that it lights what it stands behind without veiling the lines above it.
        dialog._rays = Rays(frame.Content.Node, 900, 0, 12);
        var column = Kit.Box(frame.Content.Node, "Column", Point2.Zero);
        column.Stretch();
        dialog._column = PopupKit.CentredColumn(column.Node, ColumnSpacing);
        var count = PopupKit.Heading(column.Node, "", new Point2(760, 80), UiStyle.CounterSize);
        // The card's own dark words, as the other cream cards have: light outlined text does not read on cream.
        count.Colour = UiStyle.TextDark;
        count.OutlineColour = Rgba.Clear;
        dialog._rewardText = count;
        dialog._rewardString = EventStrings.Get("reward_dialog_count");
        var grid = Kit.Box(column.Node, "Rewards", new Point2(700, RowHeight));
        dialog._rewardGrid = grid;
        PopupKit.CentredColumn(grid.Node, RowSpacing);
        for (var r = 0; r < 2; r++)
            dialog._rewardRows.Add(PopupKit.CentredRow(Kit.Box(grid.Node, "Row" + r, new Point2(700, RowHeight)).Node, 30));
        var claim = Kit.Button(column.Node, EventStrings.Get("collection_claim"), ButtonStyle.Green, new Point2(420, 150));
        claim.Node.Name = "ClaimButton";
        claim.OnClick.AddListener(dialog.AcceptRewards);
        claim.Interactable = false;
        dialog._claimButton = claim;
        return frame;
    }

    /// <summary>How long the window pops in alone before its prizes begin to.</summary>
    protected const float WindowLeadSeconds = 0.12f;

    /// <summary>Gives the dialog its state machine on the window, once all its parts exist.</summary>
    protected static void Animate(EventRewardDialog dialog, DialogFrame frame, Func<SceneNode, SceneNode, Animator> animator)
    {
        var claim = dialog._claimButton!;
        dialog._eventRewardDialogAnimator = animator(frame.Window.Node, claim.Node);
        dialog._eventRewardDialogAnimatorStateHandler = frame.Window.Node.AddComponent<AnimatorStateHandler>();
        dialog._eventRewardDialogAnimatorStateHandler.Attach(dialog._eventRewardDialogAnimator);
        dialog._eventRewardDialogAnimatorStateHandler.AddListener((int)AnimatorStates.Idle, () => claim!.Interactable = true);
        dialog._eventRewardDialogAnimatorStateHandler.AddListenerExit((int)AnimatorStates.Idle, () => claim!.Interactable = false);
    }

    /// <summary>
    /// Hidden (0) → on "ShowRewardDialog" the window is in (1) and holds in PopulateRewards (2) while the icons pop in;
    /// "AllowRewardClaim" brings the claim button (3) and rests (4); "WaitForFlyingRewards" puts it away; "ExitRewardDialog"
    /// shrinks the window (5) and ends in Done (6). The icons start as the window's pop nears its peak, so that the first
    /// prize has grown in by the time the window settles: a card that lands empty reads as one that has nothing.
    /// </summary>
    protected static Animator BuildAnimator(SceneNode window, SceneNode claim) => window.Animator(s => s
        .State("Hidden", new AnimationClip("Hidden", 0, false, Tracks.Scale(claim, Curve.Constant(0))), report: (int)AnimatorStates.HideRewardDialogOnEnter).Default()
        .State("ShowRewardDialog", new AnimationClip("Show", WindowLeadSeconds, false, Tracks.Scale(claim, Curve.Constant(0))), report: (int)AnimatorStates.ShowRewardDialog)
            .GoTo("PopulateRewards", exitTime: 1)
        .State("PopulateRewards", new AnimationClip("Populate", 0, false, Tracks.Scale(claim, Curve.Constant(0))), report: (int)AnimatorStates.PopulateRewards)
        .State("AllowRewardClaim", new AnimationClip("Allow", 0.3f, false, Tracks.Scale(claim, Curve.Smooth((0, 0), (0.2f, 1.12f), (0.3f, 1)))),
            report: (int)AnimatorStates.AllowRewardClaim).GoTo("Idle", exitTime: 1)
        .State("Idle", Clips.Pulse(claim, 1.4f, 0.04f), report: (int)AnimatorStates.Idle)
        .State("WaitForFlyingRewards", new AnimationClip("Wait", 0.2f, false, Tracks.Scale(claim, Curve.Smooth((0, 1), (0.2f, 0)))))
        .State("ExitRewardDialog", new AnimationClip("Exit", 0.3f, false, Tracks.Scale(window, Curve.Smooth((0, 1), (0.1f, 1.05f), (0.3f, 0)))),
            report: (int)AnimatorStates.ExitRewardDialog).GoTo("Done", exitTime: 1)
        .State("Done", report: (int)AnimatorStates.Done)
        .FromAny("ShowRewardDialog", c => c.Trigger("ShowRewardDialog"))
        .FromAny("AllowRewardClaim", c => c.Trigger("AllowRewardClaim"))
        .FromAny("WaitForFlyingRewards", c => c.Trigger("WaitForFlyingRewards"))
        .FromAny("ExitRewardDialog", c => c.Trigger("ExitRewardDialog")));
}
