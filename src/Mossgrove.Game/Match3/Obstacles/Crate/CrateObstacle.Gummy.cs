using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class CrateObstacle
{
    /// <summary>
    /// The gummy crate a broken gummy container sends: a one-hit crate of jelly sweets that counts for the gummy
    /// goal and bursts into gummies.
    /// </summary>
    public static Template<CrateObstacle> GummyTemplate { get; } = new("GummyCrate", (node, crate) =>
    {
        var body = new SceneNode("Body", node);
        crate._spriteRenderer = body.Sprite("obstacles/gummy_crate", "Obstacles", 0, "Image");
        crate._stateSprites.Add(BoardArt.Get("obstacles/gummy_crate"));
        crate._goalType = GoalsManager.GoalType.CRATE_GUMMY;
        crate._hitSFX = SoundDictionary.GUMMY_CRATE_MATCH;
        crate._matchSFX = SoundDictionary.GUMMY_CRATE_MATCH;
        crate._onMatchedEffectTemplate = GummyBreak;
        crate._animator = body.Animator(a => a.On(HIT, Clips.Squash(body, 0.3f, 0.15f)));
    });

    private static Template<PieceTypeParticleRecolorer> GummyBreak { get; } = ObstacleBreakEffect.Make("GummyCrateBreak", false, 10,
        "obstacles/gummy_red", "obstacles/gummy_green", "obstacles/gummy_blue", "obstacles/gummy_yellow", "obstacles/gummy_purple");
}
