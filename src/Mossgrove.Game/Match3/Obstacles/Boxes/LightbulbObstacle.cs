/*
 * Ties hits and player moves to a list of unlit bulbs, a colour cycle and an index into that
 * cycle. SetObstacleType sets the hit count, while SetColorType builds the cycle and subscribes to
 * completed moves. OnMoveComplete only notes a move; LateUpdate picks it up and calls ChangeColor,
 * which starts the fades, and the first bulb to finish moves the index on through SetNextIndex.
 * Hits reach OnLightbulbMatched through OnHit, and each takes one bulb off the list until the
 * empty list leads to OnMatch.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A cabinet of bulbs that all show one gem colour. A match of that colour beside it lights one bulb, a powerup
/// any; after each player move the bulbs step on through a cycle made of the level's colours.
/// </summary>
public sealed partial class LightbulbObstacle : Obstacle
{
    public static readonly PieceType[] DEFAULT_COLOR_PATTERN = { PieceType.RED, PieceType.YELLOW, PieceType.GREEN, PieceType.BLUE, PieceType.PURPLE };
    public const string HIT_TRIGGER = "HIT";

    /// <summary>
    /// Holds unlit bulbs only. OnLightbulbMatched removes a bulb and lowers HitsRemaining together,
    /// so the two counts stay equal once SetObstacleType has run.
    /// </summary>
    private List<LightbulbPiece> _lightbulbs = new();
    private Animator? _animator;
    private ObstacleFx.Effect? _onMatchedEffectTemplate;
    private List<PieceType> _activeColorPattern = new(4);
    private int _index;
    private bool _moveMade;
    /// <summary>
    /// True from ChangeColor until the first bulb reports back. Moves completed in between are not
    /// noted, so they cause no further step.
    /// </summary>
    private bool _isChanging;
    private bool _waitForDisco;
    private PieceCollectionManager? _listeningTo;

    public IReadOnlyList<LightbulbPiece> Bulbs => _lightbulbs;

    public IReadOnlyList<PieceType> ColorPattern => _activeColorPattern;

    /// <summary>The colour the bulbs show, NONE when the start colour was not in the cycle.</summary>
    public PieceType CurrentColor => _index < _activeColorPattern.Count ? _activeColorPattern[_index] : PieceType.NONE;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = _lightbulbs.Count;
    }

    // The level's colour starts the bulbs; the cabinet keeps the template's colour as its own.
    public override void SetColorType(PieceType colour)
    {
        _activeColorPattern = new List<PieceType>(4);
        var gems = Board.Instance?.LevelConfigFile?.GetAvailableGems() ?? new List<PieceInfo>();
        var ignored = GetIgnoreColorTypes();
        foreach (var c in DEFAULT_COLOR_PATTERN)
        {
            if (ignored is { Count: > 0 } && ignored.Contains(c))
                continue;
            // The cycle keeps the order of DEFAULT_COLOR_PATTERN, not the level's. A gem listed
            // twice gives two entries in a row, so its colour stays for two steps.
            foreach (var gem in gems)
            {
                if (gem.PieceType == c)
                    _activeColorPattern.Add(c);
            }
            // Purple may join without being an available gem, when the bulbs start on it or a
            // magic hat is reported. The Contains check prevents a second entry if the loop above
            // has just added it.
            if (c == PieceType.PURPLE && (colour == PieceType.PURPLE || (GemSpawnObstacleManager.Instance?.HasObstacleType(ObstacleType.MAGICHAT) ?? false)) && !_activeColorPattern.Contains(PieceType.PURPLE))
                _activeColorPattern.Add(PieceType.PURPLE);
        }
        _index = _activeColorPattern.IndexOf(colour);
        if (_index < 0)
        {
            // An index just past the end makes CurrentColor NONE and stops ChangeColor. The return
            // also skips the move listener, so the bulbs do not step, though a powerup can still
            // light them.
            _index = _activeColorPattern.Count;
            Log.Error("Lightbulb cannot start with color of " + colour + " as it is not an available gem color");
            return;
        }
        foreach (var bulb in _lightbulbs)
            bulb.InitColor(colour);
        _listeningTo = PieceCollectionManager.Instance;
        _listeningTo?.AddOnMoveCompleteListener(OnMoveComplete);
    }

    /// <summary>
    /// The manager subscribed to is remembered, so the listener is removed from that same object.
    /// It is null when SetColorType stopped early.
    /// </summary>
    protected override void OnDestroy() => _listeningTo?.RemoveOnMoveCompleteListener(OnMoveComplete);

    public override bool BlocksFalling() => true;

    public override void OnTileMatched(object? source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match? match, int numHits)
    {
        if (TakeMatchColour(match, out var colour))
            OnHit(numHits, colour);
    }

    public override void OnHit(int numHits) => OnHit(numHits, PieceType.BOMB);

    public void OnHit(int numHits, PieceType colour)
    {
        if (_lightbulbs.Count == 0)
        {
            Log.Error("Lightbulb Cabinet cannot be hit with zero lightbulbs");
            return;
        }
        var powerup = Piece.IsPowerup(colour);
        // The number of hits matters only when it covers all that is left. With four bulbs, a
        // powerup of three hits lights one bulb and one of four hits lights them all.
        if (powerup && numHits >= HitsRemaining)
        {
            for (var n = _lightbulbs.Count; n > 0 && _lightbulbs.Count > 0; n--)
                OnLightbulbMatched();
        }
        else if (powerup || colour == CurrentColor)
        {
            OnLightbulbMatched();
        }
    }

    public void OnLightbulbMatched()
    {
        // The list must not be empty here; OnHit checks this before calling. The bulbs share one
        // colour, so any of them can take the hit.
        var bulb = _lightbulbs[Chance.Rules.Range(0, _lightbulbs.Count)];
        bulb.Match();
        PlayRestartSfx(SoundDictionary.LIGHTBULB_HIT);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.LIGHTBULB, GetColorType(), 1);
        _lightbulbs.Remove(bulb);
        HitsRemaining--;
        _animator?.SetTrigger(HIT_TRIGGER);
        if (_lightbulbs.Count == 0)
            OnMatch();
    }

    public override void OnMatch()
    {
        foreach (var tile in Tiles)
            tile.RemoveObstacle(this);
        _onMatchedEffectTemplate?.Invoke(Node.Position);
        PlaySingleInstanceSfx(SoundDictionary.LIGHTBULB_MATCH);
        RemoveHelicopterTarget();
        Destroy(Node);
        CountObstacleMatched();
    }

    /// <summary>A move that fired a disco ball on a colour holds the step until the disco has finished.</summary>
    public void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType)
    {
        if (_lightbulbs.Count == 0 || _isChanging)
            return;
        _moveMade = true;
        // The flag holds nothing back by itself. It only makes LateUpdate ask the board whether
        // disco powerups are firing, and the step goes ahead as soon as they are not.
        _waitForDisco = movedPiece != null && BurstsDataManager.Instance is { } bursts && !bursts.IsDiscoCombo(movedPiece, swappedPieceType);
    }

    protected override void LateUpdate()
    {
        if (HitsRemaining <= 0 || _lightbulbs.Count == 0 || !_moveMade || _isChanging)
            return;
        if (_waitForDisco && Board.Instance != null && Board.Instance.BoardView.FiringDiscoPowerups())
            return;
        ChangeColor();
    }

    public void ChangeColor()
    {
        _waitForDisco = false;
        _moveMade = false;
        if (_activeColorPattern.Count == 0 || _index >= _activeColorPattern.Count)
            return;
        // Raised before any fade starts, because SetNextIndex ignores a callback that finds it
        // false.
        _isChanging = true;
        // A hat reported after the cycle was built adds purple at the end, before the next index
        // is worked out. With four colours and index 3, the step then goes to purple at 4 instead
        // of back to 0.
        if (!_activeColorPattern.Contains(PieceType.PURPLE) && (GemSpawnObstacleManager.Instance?.HasObstacleType(ObstacleType.MAGICHAT) ?? false) && GetIgnoreColorTypes()?.Contains(PieceType.PURPLE) != true)
            _activeColorPattern.Add(PieceType.PURPLE);
        var next = _index + 1 >= _activeColorPattern.Count ? 0 : _index + 1;
        foreach (var bulb in _lightbulbs)
            bulb.AnimateChangeColor(_activeColorPattern[next], SetNextIndex);
    }

    /// <summary>
    /// Every fading bulb gets this as its callback, but only the first call counts, so four bulbs
    /// move the index by one. Until then CurrentColor is still the old colour, and matches are
    /// judged by it. The wrap must stay the same as in ChangeColor, or the colour shown and the
    /// colour accepted would differ.
    /// </summary>
    public void SetNextIndex()
    {
        if (!_isChanging)
            return;
        _isChanging = false;
        _index = _index + 1 >= _activeColorPattern.Count ? 0 : _index + 1;
    }
}
