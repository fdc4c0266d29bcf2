using System.Runtime.CompilerServices;
using Mossgrove.Core;

namespace Mossgrove.Match3;

public sealed partial class Piece
{
    private State? Current => _stateMachine.CurrentState;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAtRest() => Current is null or RestingPieceState;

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

    private T Enter<T>(Action<T>? fill = null) where T : State
    {
        var state = _stateMachine.GetState<T>()!;
        fill?.Invoke(state);
        _stateMachine.SetState(state);
        return state;
    }

    public void OnSwapped(Tile destTile, bool isMasterPiece, bool forceSwap, bool triggerMoveComplete, bool usedMove)
    {
        Enter<SwappingPieceState>(s =>
        {
            s.DestTile = destTile;
            s.IsMasterPiece = isMasterPiece;
            s.ForceSwap = forceSwap;
            s.TriggerMoveComplete = triggerMoveComplete;
            s.UsedMove = usedMove;
        });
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
        Enter<FallingPieceState>(s => s.ResetFallSpeed = resetFallSpeed);
        _currentVariant?.OnFalling();
    }

    public void OnFormedPowerup(Match match, Tile destTile, bool isAutomatch, bool formBurstCombo)
    {
        Match = match;
        WasAutomatched = isAutomatch;
        Enter<FormingPowerupPieceState>(s =>
        {
            s.Match = match;
            s.DestTile = destTile;
            s.FormBurstCombo = formBurstCombo;
        });
    }

    public void OnMatched(Piece? matchedPiece, Match? match, bool isAutomatch)
    {
        if ((_tile != null && _tile.ObstacleBlocksMatching()) || IsBeingConsumed())
            return;
        Match = match;
        WasAutomatched = isAutomatch;
        Enter<MatchedPieceState>(s => s.MatchedPiece = matchedPiece);
    }

    public void OnHold(bool finishFall, object? source, HoldPieceState.HoldPieceShowDingDong showDingDong)
    {
        if (IsInHold())
            return;
        Enter<HoldPieceState>(s => s.Fill(source, PieceType.NONE, false, finishFall, false, showDingDong));
    }

    /// <summary>A disco ball claims the piece, which will turn into <paramref name="newPieceType"/>.</summary>
    public void OnDiscoHold(PieceType newPieceType, object? source)
    {
        if (IsInHold())
            return;
        var asPowerup = IsPowerup(newPieceType);
        Enter<HoldPieceState>(s => s.Fill(source, newPieceType, true, true, asPowerup,
            asPowerup ? HoldPieceState.HoldPieceShowDingDong.OnEnter : HoldPieceState.HoldPieceShowDingDong.DontShow));
    }

    public void OnServe() => Enter<ServingPieceState>();

    public void OnPendingSpawn() => Enter<SpawningPieceState>(s => s.SpawnFromPending = true);

    public void OnShuffled() => Enter<ShufflingPieceState>();
}
