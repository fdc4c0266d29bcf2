using Mossgrove.Core;

namespace Mossgrove.Match3;

/// <summary>One phase of the end of a level; it reaches its controller through <see cref="_endGameManager"/>.</summary>
public abstract class EndGameState : State
{
    protected EndGameManager _endGameManager = null!;

    public EndGameManager Manager
    {
        get => _endGameManager;
        set => _endGameManager = value;
    }

    /// <summary>By default a state only answers a press of the primary pointer.</summary>
    public override void OnStateUpdate()
    {
        if (Utilities.MouseDown(0))
            OnMouseClick();
    }

    public abstract void OnMouseClick();

    protected static GameModeMatch3? Mode => GameModeMatch3.Instance;
}
