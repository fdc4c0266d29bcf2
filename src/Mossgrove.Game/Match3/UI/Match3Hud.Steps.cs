using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Match3Hud
{
    private const float TopAway = 420;
    private const float BottomAway = -340;
    private const float FirstShowSeconds = 0.5f;

    // Not the framework's empty array, whose set-up for a value type is compiled at run time in the first level.
    private static readonly Point2[] NoRest = new Point2[0];
    private Point2[] _topRest = NoRest;
    private Point2[] _bottomRest = NoRest;

    /// <summary>
    /// Lets the top of the level screen (goals, mascot, moves, settings) or its bottom (the powerup bar) slide off
    /// the screen and back, so that a tool crossing the whole screen is not hidden under them; and brings both in
    /// as the level starts. The board view drives it through its flag INITIAL_SHOW and its triggers HIDETOP,
    /// SHOWTOP, HIDEBOTTOM and SHOWBOTTOM.
    /// </summary>
    private Animator BuildSteps(SceneNode screen, RectBox[] top, RectBox[] bottom)
    {
        _topRest = RestingPositions(top);
        _bottomRest = RestingPositions(bottom);
        var topSlide = Slide(top, _topRest, _ => TopAway);
        // The bar leaves from wherever the board has put it, all the way off the screen's foot.
        var bottomSlide = Slide(bottom, _bottomRest, rest => MathF.Min(BottomAway, -(rest.Y + BarHeight + 40)));
        // A small dip before leaving and a small overshoot on the way back.
        var away = Curve.Smooth((0, 0), (0.08f, -0.05f), (0.3f, 1));
        var back = Curve.Smooth((0, 1), (0.22f, -0.06f), (0.32f, 0));
        var entrance = Curve.Smooth((0, 1), (0.34f, -0.05f), (FirstShowSeconds, 0));
        const string first = nameof(BoardView.MainUIAnimationStates.INITIAL_SHOW);
        // The level's entrance: the top comes down and the bar comes up as the board's pieces pour in. Where nothing
        // is drawn the screen simply stands, as the board's short settle would otherwise open input mid-slide.
        var drawn = World.Current.IsDrawn;
        return screen.Animator(states =>
        {
            states.Bool(first).Trigger(AnimateBoard.REDO_SHOW_TRIGGER_NAME).State(nameof(BoardView.MainUIAnimationStates.NONE)).Default();
            if (drawn)
                states.GoTo(first, c => c.IsTrue(first));
            states.State(first, new AnimationClip("FirstShow", FirstShowSeconds, false,
                Tracks.Float(topSlide, entrance), Tracks.Float(bottomSlide, entrance))).GoTo("Shown", exitTime: 1);
            // A retry's entrance: the last attempt's counts leave with the panels and the new ones come in with the board.
            if (drawn)
                states.FromAny(first, c => c.Trigger(AnimateBoard.REDO_SHOW_TRIGGER_NAME), canTransitionToSelf: true);
            return states.State("Shown")
            .FromAny(nameof(BoardView.MainUIAnimationStates.HIDETOP), c => c.Trigger(nameof(BoardView.MainUIAnimationStates.HIDETOP)))
            .State(nameof(BoardView.MainUIAnimationStates.HIDETOP),
                new AnimationClip("HideTop", 0.3f, false, Tracks.Float(topSlide, away)))
            .FromAny(nameof(BoardView.MainUIAnimationStates.SHOWTOP), c => c.Trigger(nameof(BoardView.MainUIAnimationStates.SHOWTOP)))
            .State(nameof(BoardView.MainUIAnimationStates.SHOWTOP), new AnimationClip("ShowTop", 0.32f, false, Tracks.Float(topSlide, back)))
            .FromAny(nameof(BoardView.MainUIAnimationStates.HIDEBOTTOM), c => c.Trigger(nameof(BoardView.MainUIAnimationStates.HIDEBOTTOM)))
            .State(nameof(BoardView.MainUIAnimationStates.HIDEBOTTOM),
                new AnimationClip("HideBottom", 0.3f, false, Tracks.Float(bottomSlide, away)))
            .FromAny(nameof(BoardView.MainUIAnimationStates.SHOWBOTTOM), c => c.Trigger(nameof(BoardView.MainUIAnimationStates.SHOWBOTTOM)))
            .State(nameof(BoardView.MainUIAnimationStates.SHOWBOTTOM), new AnimationClip("ShowBottom", 0.32f, false, Tracks.Float(bottomSlide, back)));
        });

        // The rests are read at each pose, so that a part placed again (the bar under a new board) slides to its new place.
        static Action<float> Slide(RectBox[] boxes, Point2[] rest, Func<Point2, float> distance)
        {
            return share =>
            {
                for (var i = 0; i < boxes.Length; i++)
                    boxes[i].AnchoredPosition = new Point2(rest[i].X, rest[i].Y + share * distance(rest[i]));
            };
        }
    }

    // A loop rather than a query: the query over a value type is compiled at run time, as the first level is built.
    private static Point2[] RestingPositions(RectBox[] boxes)
    {
        var rest = new Point2[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
            rest[i] = boxes[i].AnchoredPosition;
        return rest;
    }
}
