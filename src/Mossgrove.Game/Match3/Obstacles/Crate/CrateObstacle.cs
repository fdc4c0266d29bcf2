using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A one-tile blocker of one to four hits: matches beside it and powerups on it knock a fragment off per hit,
/// and the last hit clears it. A coloured crate answers only neighbouring matches of its own colour.
/// </summary>
public partial class CrateObstacle : Obstacle
{
    public const string HIT = "HIT";

    private SpriteRenderer? _spriteRenderer;
    private List<BreakablePhysicsPiece> _pieces = new();
    private List<PieceTypeSpritePair> _crateSpriteLib = new();
    private Template<PieceTypeParticleRecolorer>? _onMatchedEffectTemplate;
    private GoalsManager.GoalType _goalType = GoalsManager.GoalType.CRATE;
    private string _hitSFX = SoundDictionary.HIT_CRATE;
    private string _matchSFX = SoundDictionary.MATCH_CRATE;
    private Animator? _animator;
    private List<Sprite?> _stateSprites = new();
    private int _strength;

    public IReadOnlyList<BreakablePhysicsPiece> Pieces => _pieces;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (type is >= ObstacleType.CRATE and <= ObstacleType.CRATE_4)
            HitsRemaining = type - ObstacleType.CRATE + 1;
        var n = HitsRemaining;
        _strength = n;
        if (_pieces.Count < n - 1)
        {
            Log.Error("Missing sprite for crate " + n);
            return;
        }
        for (var i = Math.Max(0, n - 1); i < _pieces.Count; i++)
            _pieces[i].Hide();
        ShowStateSprite();
    }

    /// <summary>
    /// A plain crate shows the hits it has taken: unhit it stands whole (a four-hit crate in its iron bands), and
    /// each hit shows the next, more broken picture; its strength is told by the fragments on its lid. A coloured
    /// crate keeps its colour's body.
    /// </summary>
    private void ShowStateSprite()
    {
        if (GetColorType() != PieceType.NONE || _spriteRenderer == null || HitsRemaining < 1)
            return;
        var whole = Math.Min(_stateSprites.Count, Math.Max(_strength, 3));
        var index = Math.Max(0, whole - 1 - (_strength - HitsRemaining));
        if (index < _stateSprites.Count && _stateSprites[index] is { } sprite)
            _spriteRenderer.Sprite = sprite;
    }

    public override void SetColorType(PieceType colour)
    {
        base.SetColorType(colour);
        if (PieceTypeSpritePair.GetPairFromList(colour, _crateSpriteLib) is { } pair && _spriteRenderer != null)
            _spriteRenderer.Sprite = pair._sprite;
        foreach (var piece in _pieces)
            piece.SetVisuals(colour);
    }

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
        if (match is not null && _matches.Contains(match))
            return;
        if (GetColorType() != PieceType.NONE && MatchColour(match) != GetColorType())
            return;
        if (match is not null)
            _matches.Add(match);
        OnHit(numHits);
    }

    /// <summary>
    /// The colour of the match's first piece; both disco kinds stand for the colour they carry, so a super disco
    /// ball's match reaches a crate of its colour too.
    /// </summary>
    public static PieceType MatchColour(Match? match)
    {
        if (match is null)
            return PieceType.NONE;
        foreach (var tile in match.Tiles)
        {
            if (tile.Piece == null)
                continue;
            var type = tile.Piece.GetPieceType();
            return Piece.IsDiscoType(type) ? tile.Piece.GetPieceInfo().ColorType : type;
        }
        return PieceType.NONE;
    }

    public override bool BlocksFalling() => true;

    public override void OnHit(int numHits)
    {
        HitsRemaining -= numHits;
        if (HitsRemaining <= 0)
        {
            PlaySingleInstanceSfx(_matchSFX);
            OnMatch();
            return;
        }
        PlaySingleInstanceSfx(_hitSFX);
        _animator?.SetTrigger(HIT);
        ShowStateSprite();
        var index = HitsRemaining - 1;
        if (index < _pieces.Count)
            _pieces[index].Break();
    }

    public override void OnMatch()
    {
        GoalsManager.Instance?.Increment(_goalType, GetColorType(), 1);
        ObstacleBreakEffect.Spawn(_onMatchedEffectTemplate, Node.Parent, Node.Position, GetColorType());
        LeaveBoardCleared();
    }
}
