using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Creates the board's common effects from the templates of the running mode's settings; without a template
/// nothing is made. The effects remove themselves.
/// </summary>
public partial class MatchEffectsFactory : SceneActor
{
    private static MatchEffectsFactory? _instance;

    static MatchEffectsFactory() => Statics.Register(() => _instance = null);

    /// <summary>The latest factory to wake.</summary>
    public static MatchEffectsFactory? Instance => _instance;

    private SceneNode? _matchEffectsParent;

    public SceneNode? MatchEffectsParent { get => _matchEffectsParent; set => _matchEffectsParent = value; }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    private static Match3GameSettings? Settings => GameModeBase.Instance?.GameSettings;

    /// <summary>The burst of a broken piece; without <paramref name="shards"/> only its halo, ring and sparkles, for a piece that leaves whole.</summary>
    public virtual void CreateNormalMatchEffect(Point3 pos, PieceType pieceType, bool doColorMatchParticles, bool shards = true)
    {
        var mould = Settings?.NormalMatchEffectTemplate;
        if (mould is null)
            return;
        var effect = mould.Instantiate(_matchEffectsParent);
        effect.Init(pieceType, doColorMatchParticles);
        if (!shards)
            Destroy(effect.Shards?.Node);
        effect.Node.Position = pos;
        effect.Play();
    }

    public virtual void CreatePowerupFormedEffect(SceneNode pieceTransform, int overrideLayer)
    {
        var mould = Settings?.PowerupMatchEffectTemplate;
        if (mould is null)
            return;
        var effect = mould.Instantiate(pieceTransform);
        effect.Node.LocalPosition = Point3.Zero;
        if (overrideLayer != int.MinValue)
            effect.Init(overrideLayer);
        effect.Play();
    }

    public SceneNode? CreateHelicopterCrashEffect(Point3 pos) => Create(Settings?.HelicopterCrashEffectTemplate, _matchEffectsParent, pos, false);

    public SceneNode? CreateHelicopterExplosionEffect(Point3 pos) => Create(Settings?.HelicopterExplosionEffectTemplate, null, pos, false);

    public SceneNode? CreateDiscoExplosionEffect(Point3 pos) => Create(Settings?.DiscoExplosionEffectTemplate, _matchEffectsParent, pos, true);

    /// <summary>The glow of a powerup next to another, or null when no glow template exists.</summary>
    public virtual SceneNode? CreatePowerupGlowEffect(SceneNode targetParent)
    {
        var mould = Settings?.PowerupGlowEffectTemplate;
        if (mould is null)
            return null;
        var glow = mould.Instantiate(targetParent);
        glow.Node.LocalPosition = Point3.Zero;
        return glow.Node;
    }

    private static SceneNode? Create(Template<MatchEffect>? mould, SceneNode? parent, Point3 pos, bool local)
    {
        if (mould is null)
            return null;
        var effect = mould.Instantiate(parent);
        if (local)
            effect.Node.LocalPosition = pos;
        else
            effect.Node.Position = pos;
        return effect.Node;
    }
}
