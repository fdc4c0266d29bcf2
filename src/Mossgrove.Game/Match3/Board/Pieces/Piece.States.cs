using System.Runtime.CompilerServices;
using Mossgrove.Core;

namespace Mossgrove.Match3;

public sealed partial class Piece
{
    private State? Current => _stateMachine.CurrentState;

    // Whether the current state is none or resting, kept by the machine's report of each state set: the match scan and
    // the rest checks ask it of every piece each frame, and reading it here spares a walk through the machine to the
    // state and its kind.
    private bool _atRest = true;

    private void OnStateSet(State? state) => _atRest = state is null or RestingPieceState;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAtRest() => _atRest;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsInteractable() => IsSwipable && IsAtRest();

    public bool IsFalling() => Current is FallingPieceState;

    public bool IsValidPowerupTarget() => Current is null or RestingPieceState or FallingPieceState;

    public bool IsShuffling() => Current is ShufflingPieceState;

    public bool IsSpawningOrServing() => Current is SpawningPieceState or ServingPieceState;

    public bool IsInHold() => Current is HoldPieceState;

    public bool IsInHoldBySource(object? source) => Current is HoldPieceState hold && ReferenceEquals(hold.Source, source);

    public bool IsInDiscoHold() => Current is HoldPieceState { IsDisco: true };

    public bool IsBeingConsumed() => Current is FormingPowerupPieceState or ExplodingPieceState;

    public bool IsBeingMatched() => Current is MatchedPieceState;

    public bool IsFormingPowerup() => Current is FormingPowerupPieceState;

    public bool IsMasterPieceInPowerupForming() => Current is FormingPowerupPieceState { IsMasterPiece: true };

    public bool IsSwapping() => Current is SwappingPieceState;

    // A state is looked up, filled by the caller and then entered, without a callback: a callback that captures
    // its arguments is an object made on every change of state, and every piece changes state several times a move.
    private T StateOf<T>() where T : State => _stateMachine.GetState<T>()!;

    private void Enter(State state) => _stateMachine.SetState(state);

    private void Enter<T>() where T : State => Enter(StateOf<T>());

    public void OnSwapped(Tile destTile, bool isMasterPiece, bool forceSwap, bool triggerMoveComplete, bool usedMove)
    {
        var s = StateOf<SwappingPieceState>();
        s.DestTile = destTile;
        s.IsMasterPiece = isMasterPiece;
        s.ForceSwap = forceSwap;
        s.TriggerMoveComplete = triggerMoveComplete;
        s.UsedMove = usedMove;
        Enter(s);
        _currentVariant?.OnSwapped(forceSwap);
    }

    public void OnErrorMatch()
    {
        if (Current is SwappingPieceState)
            Enter<ErrorMatchState>();
    }

    public void OnReachedRest()
    {
        Enter<RestingPieceState>();
        _currentVariant?.OnReachedRest();
    }

    public void OnFalling(bool resetFallSpeed)
    {
        var s = StateOf<FallingPieceState>();
        s.ResetFallSpeed = resetFallSpeed;
        Enter(s);
        _currentVariant?.OnFalling();
    }

    public void OnFormedPowerup(Match match, Tile destTile, bool isAutomatch, bool formBurstCombo)
    {
        Match = match;
        WasAutomatched = isAutomatch;
        var s = StateOf<FormingPowerupPieceState>();
        s.Match = match;
        s.DestTile = destTile;
        s.FormBurstCombo = formBurstCombo;
        Enter(s);
    }

    public void OnMatched(Piece? matchedPiece, Match? match, bool isAutomatch)
    {
        if ((_tile != null && _tile.ObstacleBlocksMatching()) || IsBeingConsumed())
            return;
        Match = match;
        WasAutomatched = isAutomatch;
        var s = StateOf<MatchedPieceState>();
        s.MatchedPiece = matchedPiece;
        Enter(s);
    }

    public void OnHold(bool finishFall, object? source, HoldPieceState.HoldPieceShowDingDong showDingDong)
    {
        if (IsInHold())
            return;
        var s = StateOf<HoldPieceState>();
        s.Fill(source, PieceType.NONE, false, finishFall, false, showDingDong);
        Enter(s);
    }

    /// <summary>A disco ball claims the piece, which will turn into <paramref name="newPieceType"/>.</summary>
    public void OnDiscoHold(PieceType newPieceType, object? source)
    {
        if (IsInHold())
            return;
        var asPowerup = IsPowerup(newPieceType);
        var s = StateOf<HoldPieceState>();
        s.Fill(source, newPieceType, true, true, asPowerup,
            asPowerup ? HoldPieceState.HoldPieceShowDingDong.OnEnter : HoldPieceState.HoldPieceShowDingDong.DontShow);
        Enter(s);
    }

    public void OnServe() => Enter<ServingPieceState>();

    public void OnPendingSpawn()
    {
        var s = StateOf<SpawningPieceState>();
        s.SpawnFromPending = true;
        Enter(s);
    }

    public void OnShuffled() => Enter<ShufflingPieceState>();
}
