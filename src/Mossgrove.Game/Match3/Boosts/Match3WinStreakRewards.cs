using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>One step of the win streak: the bonus powerups of the level, by piece-type name (also a remote record).</summary>
public sealed class Match3WinStreakRewards
{
    public List<string> reward_list = new();
    public List<string> metagame_reward_list = new();

    /// <summary>The names as piece types (unknown names give NONE); a disco is super while the super disco ball runs.</summary>
    public List<PieceType> GetPieceTypeRewards()
    {
        var super = ProgressionHandler.HasInstance && ProgressionHandler.Instance!.IsSuperDiscoBallActive;
        var types = new List<PieceType>(4);
        foreach (var name in reward_list)
        {
            var type = LevelConfigFile.GetPieceType(name);
            types.Add(type == PieceType.DISCO && super ? PieceType.SUPER_DISCO : type);
        }
        return types;
    }
}

/// <summary>The burst shown in the tray for one bonus powerup type, and the tray slot it sits in.</summary>
public sealed class PieceTypeTemplateParentSet
{
    public PieceType PieceType;
    public Func<SceneNode, SceneNode> Template = null!;
    public SceneNode TargetParent = null!;
}
