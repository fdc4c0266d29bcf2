using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Settings asset of the match-3 mode: the templates the level builds from and the tuning values the level code
/// reads through the running mode. Authored in <c>Match3GameSettings.Authored.cs</c>.
/// </summary>
public partial class Match3GameSettings : Blueprint
{
    public Template<Tile>? TileTemplate;
    public Template<Piece>? PieceTemplate;
    public bool WaitForMatchesInPostGame;
    public bool HintSystemEnabled = true;
    public bool UseGeneratedRenderTexture = true;

    public List<ObstacleTemplateDescription> ObstacleTemplates = new();

    /// <summary>Smoke that honey obstacles share, built once under the board.</summary>
    public Func<SceneNode, SceneNode>? SmokeParticlesTemplate;
    public List<Consumable> Consumables = new();
    public List<GoalImage> GoalImages = new();
    public Template<FlyingPieceUI>? FlyingPieceUITemplate;
    public Template<FlyingCoin>? CoinTemplate;
    public Template<EndGameManager>? EndGameManagerTemplate;
    public Template<AnimatedCharacterUI>? AnimatedCharacterUITemplate;

    /// <summary>Preferred over the plain character when set.</summary>
    public Template<UI.SkeletalAnimatedCharacterUI>? SkeletalCharacterUITemplate;
    public int MinWinStreakLevel;
    public int LowMovesValue = 5;
    public bool EnableTutorials = true;
    public bool SkinUIForLevelDifficulty;
    public string? BackgroundImage;

    /// <summary>The physics layer of the tile colliders that the touch query looks at.</summary>
    public int TileLayer = Physics2D.LayerMask(Tile.TouchLayer);

    public List<LevelDifficultyValuePair> LevelDifficultyCoinRewards = new()
    {
        new(GameModeBase.LevelDifficulty.NONE, 0), new(GameModeBase.LevelDifficulty.BONUS, 0),
        new(GameModeBase.LevelDifficulty.EASY, 10), new(GameModeBase.LevelDifficulty.MEDIUM, 100),
        new(GameModeBase.LevelDifficulty.DIFFICULT, 150),
    };

    public List<PieceTypeValuePair> EndGameBurstCoinRewards = new()
    {
        new() { PieceType = PieceType.ROCKET_HORIZONTAL, Value = 2 }, new() { PieceType = PieceType.ROCKET_VERTICAL, Value = 2 },
        new() { PieceType = PieceType.BOMB, Value = 3 }, new() { PieceType = PieceType.HELICOPTER, Value = 1 },
        new() { PieceType = PieceType.DISCO, Value = 5 }, new() { PieceType = PieceType.SUPER_DISCO, Value = 5 },
    };

    public Consumable? GetConsumableTemplate(ConsumableType type) => Consumables.Find(c => c.ConsumableType == type);

    public Func<SceneNode?, Obstacle?>? GetObstacleTemplate(ObstacleType type) =>
        ObstacleTemplates.Find(d => d.ObstacleType == type)?.Template;
}
