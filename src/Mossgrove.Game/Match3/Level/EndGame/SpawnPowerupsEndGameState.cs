/*
 * Spends the moves left after a win, one launch at a time. OnStateUpdate runs a countdown and
 * calls Spawn, which takes a move from the mode and creates a flying spawn; once the moves are
 * gone and no spawn is running, it goes on to the explosion state. A click asks the manager to
 * skip, and while DoSkip is set the updates do nothing.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Each leftover move flies from the moves counter to a piece and turns it into a powerup, one per interval.</summary>
public sealed class SpawnPowerupsEndGameState : EndGameState
{
    public const string SPAWN_SFX = "end_game_spawn_powerup";

    private Template<EndGamePowerupSpawn>? _spawnTemplate;
    private readonly List<EndGamePowerupSpawn> _spawns = new();
    private float _timeBetweenSpawns = 1;
    /// <summary>
    /// Starts at 0, so the first launch does not wait: 3 moves at an interval of 1 leave at about
    /// 0, 1 and 2 seconds.
    /// </summary>
    private float _timeUntilSpawn;

    public Template<EndGamePowerupSpawn>? SpawnTemplate { get => _spawnTemplate; set => _spawnTemplate = value; }

    /// <summary>Seconds between two launches.</summary>
    public float TimeBetweenSpawns { get => _timeBetweenSpawns; set => _timeBetweenSpawns = value; }

    public IReadOnlyList<EndGamePowerupSpawn> Spawns => _spawns;

    public override void OnEnter() => _endGameManager.ShowSkipHint(true);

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
        // The timer and the move are used up before the data is checked, so a launch that finds no
        // data or template still lowers the count. Otherwise the moves would never reach 0 and
        // IsDone would stay false.
        _timeUntilSpawn = _timeBetweenSpawns;
        Mode?.OnMove();
        var data = _endGameManager.GetSpawnData();
        if (data is null || _spawnTemplate is null)
            return;
        var spawn = _spawnTemplate.Instantiate(_endGameManager.PendingSpawnParent);
        _spawns.Add(spawn);
        spawn.SpawnData = data;
    }
}
