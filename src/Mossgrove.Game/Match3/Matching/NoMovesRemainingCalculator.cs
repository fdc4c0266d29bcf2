using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Tells whether the player has a move on the current board.</summary>
public partial class NoMovesRemainingCalculator : SceneActor
{
    private static NoMovesRemainingCalculator? _instance;

    static NoMovesRemainingCalculator() => Statics.Register(() => _instance = null);

    public static NoMovesRemainingCalculator? Instance => _instance;

    protected override void Awake() => _instance = this;

    public virtual bool HasMovesRemaining() => true;
}
