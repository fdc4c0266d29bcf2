using Mossgrove.Core;

namespace Mossgrove.Match3;

/// <summary>A dispenser of UFOs that only powerups and consumables reach; matches beside it pass it by.</summary>
public sealed partial class UfoLauncherObstacle : CookieJarObstacle
{
    protected override void SetUp()
    {
        base.SetUp();
        _onHitSfx = SoundDictionary.UFO_LAUNCHER_HIT;
        _onMatchSfx = SoundDictionary.UFO_LAUNCHER_MATCH;
        _goalType = GoalsManager.GoalType.UFO_LAUNCHER;
    }

    public override void OnAdjacentTileMatched(Match? match, int numHits) { }

    public override void OnTileMatched(object? source, int numHits)
    {
        if (HandleRocketBombHits(source))
            return;
        if (source is not (Powerup or Consumable) || !DefaultCheckForAllowHit(source))
            return;
        _playSingle = source is not Rocket;
        OnHit(numHits);
    }
}
