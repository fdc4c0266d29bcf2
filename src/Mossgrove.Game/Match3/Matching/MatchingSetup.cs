using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The matching part of the level scene: its managers on one object, effects drawn with the board.</summary>
public static class MatchingSetup
{
    public static SceneNode AddTo(SceneNode managers, BoardView view)
    {
        managers.AddComponent<MatchCalculator>();
        managers.AddComponent<Match3MatchHandler>();
        managers.AddComponent<Match3NoMovesRemainingCalculator>();
        managers.AddComponent<Automatcher>();
        managers.AddComponent<Match3HintManager>();
        managers.AddComponent<PowerupsFactory>();
        var effects = managers.AddComponent<MatchEffectsFactory>();
        effects.MatchEffectsParent = new SceneNode("MatchEffects", view.GridParent);
        return managers;
    }
}
