using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Each leftover move flies from the moves counter to a piece and turns it into a powerup, one a second; many
/// leftover moves fly faster, in the time a few would take, so that a long run stays a short show.
/// </summary>
public sealed class SpawnPowerupsEndGameState : EndGameState
{
    public const string SPAWN_SFX = "end_game_spawn_powerup";

    /// <summary>Up to this many leftover moves launch at the set pace; more share the time these take.</summary>
    public const int BriskFrom = 3;

    private Template<EndGamePowerupSpawn>? _spawnTemplate;
    private readonly List<EndGamePowerupSpawn> _spawns = new();
    private float _timeBetweenSpawns = 1;
    private float _timeUntilSpawn;
    private float _interval = 1;

    public Template<EndGamePowerupSpawn>? SpawnTemplate { get => _spawnTemplate; set => _spawnTemplate = value; }

    public IReadOnlyList<EndGamePowerupSpawn> Spawns => _spawns;

    public override void OnEnter()
    {
        _endGameManager.ShowSkipHint(true);
        _interval = BriskInterval(_timeBetweenSpawns, Mode?.GetMovesRemaining() ?? 0);
    }

    /// <summary>The pace for a run of <paramref name="count"/>: the set one for a few, else the few's span shared by all.</summary>
    public static float BriskInterval(float interval, int count) =>
        count <= BriskFrom ? interval : interval * (BriskFrom - 1) / (count - 1);

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (_endGameManager.DoSkip)
            return;
        if (Utilities.MouseDown(0))
        {
            OnMouseClick();
            return;
        }
        _timeUntilSpawn -= Clock.DeltaTime;
        if (IsDone())
            NextState();
        else if ((Mode?.GetMovesRemaining() ?? 0) > 0 && _timeUntilSpawn <= 0)
            Spawn();
    }

    public override void OnMouseClick() => _endGameManager.SkipFanfare();

    public void NextState() => _stateMachine.SetState<ExplodePowerupsEndGameState>();

    /// <summary>No moves are left and every launched spawn has arrived (removed ones included).</summary>
    public bool IsDone()
    {
        if ((Mode?.GetMovesRemaining() ?? 0) > 0)
            return false;
        foreach (var spawn in _spawns)
        {
            if (spawn != null && spawn.IsRunning())
                return false;
        }
        return true;
    }

    public void Spawn()
    {
        SoundManager.Instance?.Stop(SPAWN_SFX);
        SoundManager.TryPlay(SPAWN_SFX);
        _timeUntilSpawn = _interval;
        Mode?.OnMove();
        var data = _endGameManager.GetSpawnData();
        if (data is null || _spawnTemplate is null)
            return;
        var spawn = _spawnTemplate.Instantiate(_endGameManager.PendingSpawnParent);
        _spawns.Add(spawn);
        spawn.SpawnData = data;
    }
}
