/*
 * Builds the mascot's node tree, a stretched background picture with a skeleton view over it, and
 * fills the state table that SetNextState searches. All six states share track 0; SHOW and HIDE
 * play once, while the other four loop.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class SkeletalAnimatedCharacterUI
{
    /// <summary>The hedgehog standing in the level's portrait frame, each character state mapped to a mood.</summary>
    public static new Template<SkeletalAnimatedCharacterUI> Template { get; } = new("Mascot", (node, character) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var back = Kit.Image(node, "Frame", "mascot/portrait_back", type: ImageType.Simple);
        back.RaycastTarget = false;
        back.Box.Stretch();
        var view = Kit.Box(node, "Skeleton").Node.AddComponent<SkeletonGraphic>();
        view.Box.Stretch();
        view.Origin = new Point2(0.5f, 0.16f);
        view.Data = MascotSkeleton.Data;
        view.Node.LocalScale = new Point3(0.44f, 0.44f, 1);
        // Until this field is set, SetNextState only records the state and plays nothing.
        character._skeletonGraphic = view;
        // The lookup takes the first row that matches, so a second row for the same state would
        // never play.
        character._animationStateData.AddRange(new AnimationStateData[]
        {
            new(AnimationState.SHOW, 0, MascotSkeleton.SHOW, false),
            new(AnimationState.HIDE, 0, MascotSkeleton.HIDE, false),
            new(AnimationState.IDLE, 0, MascotSkeleton.IDLE, true),
            new(AnimationState.WIN, 0, MascotSkeleton.WIN, true),
            new(AnimationState.LOSE, 0, MascotSkeleton.LOSE, true),
            new(AnimationState.LOW_MOVES, 0, MascotSkeleton.LOW_MOVES, true),
        });
    });
}
