using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Tells whether the player has a move on the current board, and rearranges a board that has none.</summary>
public abstract class NoMovesRemainingCalculator : SceneActor
{
    private static NoMovesRemainingCalculator? _instance;

    static NoMovesRemainingCalculator() => Statics.Register(() => _instance = null);

    /// <summary>The latest calculator to wake.</summary>
    public static NoMovesRemainingCalculator? Instance => _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public abstract bool HasMovesRemaining();

    public abstract void Shuffle(int maxShuffles, bool allowAutomatches, bool allowSpecialPieces, bool didReplacement);

    public abstract bool NeedsReshuffle();
}
