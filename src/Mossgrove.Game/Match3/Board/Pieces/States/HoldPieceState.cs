/*
 * Keeps a piece held, optionally lets it finish its fall, and reports its replacement to the piece
 * collection. Fill has to supply the request before entry, because OnEnter works out both event
 * goal types and the disco change from it. In a disco hold a powerup type is applied at once,
 * while the view for the new type is switched on only after the fall has ended.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A powerup, an obstacle or a combo holds the piece and later takes it out again; a disco ball's hold turns the
/// piece into what the ball asks for.
/// </summary>
public sealed class HoldPieceState : PieceState
{
    public enum HoldPieceShowDingDong { DontShow = 0, OnEnter = 1, OnExit = 2 }

    private readonly List<SceneNode> _discoViews = new();
    private bool _hasSetVisuals;
    private Match3EventGoalTypes _goalType;
    private Match3EventGoalTypes _powerupType;

    public PieceType NewPieceType;
    public object? Source;
    public bool IsDisco;
    public bool FinishFall;
    public bool NotifyReplacedByPowerupForEvents;
    public HoldPieceShowDingDong ShowDingDong;

    public List<SceneNode> DiscoViews => _discoViews;

    internal void Fill(object? source, PieceType newPieceType, bool isDisco, bool finishFall, bool notifyForEvents,
        HoldPieceShowDingDong showDingDong)
    {
        Source = source;
        NewPieceType = newPieceType;
        IsDisco = isDisco;
        FinishFall = finishFall;
        NotifyReplacedByPowerupForEvents = notifyForEvents;
        ShowDingDong = showDingDong;
    }

    public override void OnEnter()
    {
        _hasSetVisuals = false;
        // Taken before SetPieceType below can change the piece, so pops shown on exit still count
        // the type that was held.
        _goalType = PieceCollectionManager.GetEventGoalType_Goal(Piece.GetPieceType());
        _powerupType = PieceCollectionManager.GetEventGoalType_Powerup(NewPieceType);
        var collection = PieceCollectionManager.Instance;
        if (NotifyReplacedByPowerupForEvents)
            collection?.NotifyPieceReplacedByPowerupEvent(_goalType, 1, _powerupType, 1);
        if (ShowDingDong == HoldPieceShowDingDong.OnEnter)
            ShowPops();
        if (!IsDisco)
            return;
        Piece.Animator?.SetBool(Piece.AnimatorParams.DISCO, true);
        if (Piece.IsPowerup(NewPieceType))
        {
            // Must come before SetPieceType, as it reports the type that is being replaced.
            collection?.NotifyPieceReplacedByPowerup(Piece.GetPieceType(), Piece.Tile);
            Piece.SetPieceType(NewPieceType);
        }
    }

    public override void OnStateUpdate()
    {
        // The order of the tests matters: Fall(true) is still called in each update after the
        // visuals are set, but without FinishFall neither the fall nor the visuals happen.
        if (!FinishFall || !Mover.Fall(true) || _hasSetVisuals)
            return;
        _hasSetVisuals = true;
        if (IsDisco && NewPieceType != PieceType.NONE)
            SetUpVisuals();
    }

    private void SetUpVisuals()
    {
        // The views are indexed from type value 1, so value 3 lights entry 2; a value beyond the
        // list lights nothing.
        var index = (int)NewPieceType - 1;
        if (index >= 0 && index < _discoViews.Count)
            _discoViews[index].SetActive(true);
    }

    public override void OnExit()
    {
        if (ShowDingDong == HoldPieceShowDingDong.OnExit)
            ShowPops();
    }

    private void ShowPops()
    {
        var collection = PieceCollectionManager.Instance;
        // The position is read when the pops appear, so on exit they show where the piece is then,
        // not where it was caught.
        var position = Piece.Node.Position;
        collection?.ShowDingDong(_goalType, 1, position);
        collection?.ShowDingDong(_powerupType, 1, position);
    }
}
