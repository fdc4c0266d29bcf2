using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The steel pipe's look: as the ice machine's, with the hit sparks thrown from the end the pipe points to.</summary>
public sealed class SteelPipeView : IceMachineView
{
    private SceneNode? _onHitParticleSpawnPointPositive;
    private SceneNode? _onHitParticleSpawnPointNegative;
    private Directions _positiveDir;
    private Directions _negativeDir;
    private bool _usingDirectionalParticles;

    public static SteelPipeView Configure(SteelPipeView view, bool horizontal, ObstacleFx.Effect effect)
    {
        view._positiveDir = horizontal ? Directions.RIGHT : Directions.UP;
        view._negativeDir = horizontal ? Directions.LEFT : Directions.DOWN;
        var (x, y) = horizontal ? (0.45f, 0f) : (0f, 0.45f);
        view._onHitParticleSpawnPointPositive = new SceneNode("SparksPositive", view._crusherRend!.Node) { LocalPosition = new Point3(x, y, 0) };
        view._onHitParticleSpawnPointNegative = new SceneNode("SparksNegative", view._crusherRend.Node) { LocalPosition = new Point3(-x, -y, 0) };
        view._usingDirectionalParticles = true;
        view._onHitEffectTemplate = effect;
        return view;
    }

    public override void CreateOnHitParticles(Directions direction)
    {
        if (_onHitEffectTemplate is null)
            return;
        var point = direction == _positiveDir ? _onHitParticleSpawnPointPositive
            : direction == _negativeDir ? _onHitParticleSpawnPointNegative : null;
        if (point == null)
            return;
        // The sparks are a radial spray, so their turn only matters for a directional effect.
        if (_usingDirectionalParticles)
            point.LocalEuler = new Point3(0, 0, direction switch { Directions.UP => 90, Directions.DOWN => 270, Directions.LEFT => 180, _ => 0 });
        _onHitEffectTemplate(point.Position);
    }
}
