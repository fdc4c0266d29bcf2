using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Creates the board's match effects. The board calls these; until the effects are authored no template is
/// set and nothing is created.
/// </summary>
public partial class MatchEffectsFactory : SceneActor
{
    private static MatchEffectsFactory? _instance;

    static MatchEffectsFactory() => Statics.Register(() => _instance = null);

    public static MatchEffectsFactory? Instance => _instance;

    protected override void Awake() => _instance = this;

    public virtual void CreateNormalMatchEffect(Point3 pos, PieceType pieceType, bool doColorMatchParticles)
    {
    }

    public virtual void CreatePowerupFormedEffect(SceneNode pieceTransform, int overrideLayer)
    {
    }

    /// <summary>The glow of a powerup next to another, or null when no glow template exists.</summary>
    public virtual SceneNode? CreatePowerupGlowEffect(SceneNode targetParent) => null;
}
