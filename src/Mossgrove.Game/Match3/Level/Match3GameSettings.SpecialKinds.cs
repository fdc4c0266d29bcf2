using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    /// <summary>The pop a balloon piece plays as it leaves the board.</summary>
    public Template<Balloon>? BalloonTemplate;

    /// <summary>The crate of each strength and the chain, with the crate's goal icon.</summary>
    private static void AddCratesAndChains(Match3GameSettings settings)
    {
        foreach (var type in new[] { ObstacleType.CRATE, ObstacleType.CRATE_2, ObstacleType.CRATE_3, ObstacleType.CRATE_4 })
            settings.ObstacleTemplates.Add(ObstacleTemplateDescription.Of(type, p => CrateObstacle.Template.Instantiate(p)));
        settings.ObstacleTemplates.Add(ObstacleTemplateDescription.Of(ObstacleType.CHAIN, p => ChainObstacle.Template.Instantiate(p)));
        settings.AddGoalImage(GoalsManager.GoalType.CRATE, "obstacles/crate_goal");
        // A goal of coloured crates of any colour is keyed by the disco colour and shows the plain crate.
        settings.GoalImages.Find(g => g._goalType == GoalsManager.GoalType.CRATE)!._coloredSprites.Add(
            new PieceTypeSpritePair { _pieceType = PieceType.DISCO, SpriteName = "obstacles/crate_goal" });
    }

    /// <summary>The balloon's pop and the goal icons of the pieces broken by hits.</summary>
    private static void AddHitPieces(Match3GameSettings settings)
    {
        settings.BalloonTemplate = Balloon.Template;
        foreach (var (goal, icon) in new[]
        {
            (GoalsManager.GoalType.VASE, "vase"), (GoalsManager.GoalType.OYSTER, "oyster"),
            (GoalsManager.GoalType.PUMPKIN, "pumpkin"), (GoalsManager.GoalType.SOAP, "soap"),
            (GoalsManager.GoalType.ROCKGEM, "rock_gem"), (GoalsManager.GoalType.BOWTIE, "bowtie"), (GoalsManager.GoalType.LANTERN, "lantern"),
        })
            settings.AddGoalImage(goal, $"obstacles/{icon}_goal");
        settings.GoalImages.Add(BalloonGoal());
    }

    /// <summary>
    /// The balloon goal shows the balloon the board shows: the plain one for a goal of any balloon (also one split
    /// over colours, keyed by the disco colour), and each colour's own for a goal of that colour.
    /// </summary>
    private static GoalImage BalloonGoal()
    {
        var image = new GoalImage { _goalType = GoalsManager.GoalType.BALLOON };
        foreach (var keys in new[] { AnyBalloon, GoalColours })
        {
            foreach (var key in keys)
                image._coloredSprites.Add(new PieceTypeSpritePair { _pieceType = key, SpriteName = Balloon.SpriteName(key) });
        }
        return image;
    }

    private static readonly PieceType[] AnyBalloon = { PieceType.NONE, PieceType.DISCO };

    /// <summary>A goal's icon, the same for every colour; its picture is found when a goal panel first shows it.</summary>
    internal void AddGoalImage(GoalsManager.GoalType goal, string sprite) => GoalImages.Add(new GoalImage
    {
        _goalType = goal,
        _coloredSprites = { new PieceTypeSpritePair { _pieceType = PieceType.NONE, SpriteName = sprite } },
    });
}
