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
    /// <summary>The consumables built so far; <see cref="GetConsumableTemplate"/> builds a shipped kind on its first use.</summary>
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

    // Each template is built only when a player first aims that powerup, not for every level that merely shows its button.
    // Made with room for a few: an empty list of a value type shares a framework array set up by code compiled at run time.
    private readonly List<(ConsumableType Type, Func<Consumable> Make)> _consumableKinds = new(4);

    /// <summary>Offers a kind of consumable, built by <paramref name="make"/> the first time it is asked for.</summary>
    public void AddConsumable(ConsumableType type, Func<Consumable> make) => _consumableKinds.Add((type, make));

    public Consumable? GetConsumableTemplate(ConsumableType type)
    {
        if (Consumables.Find(c => c.ConsumableType == type) is { } built)
            return built;
        var kind = _consumableKinds.FindIndex(k => k.Type == type);
        if (kind < 0)
            return null;
        var made = _consumableKinds[kind].Make();
        _consumableKinds.RemoveAt(kind);
        Consumables.Add(made);
        return made;
    }

    /// <summary>Whether a consumable of the type can be had, without building it.</summary>
    public bool HasConsumable(ConsumableType type) =>
        Consumables.Exists(c => c.ConsumableType == type) || _consumableKinds.Exists(k => k.Type == type);

    public Func<SceneNode?, Obstacle?>? GetObstacleTemplate(ObstacleType type) =>
        ObstacleTemplates.Find(d => d.ObstacleType == type)?.Template;
}
