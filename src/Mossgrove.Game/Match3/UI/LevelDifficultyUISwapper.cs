using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One picture of the level screen and the sprite it takes for a difficulty.</summary>
public sealed class LevelDifficultySpriteLibraryPair
{
    public Image? GameImage;
    public Sprite? SpriteAsset;
}

/// <summary>The pictures a difficulty changes.</summary>
public sealed class LevelDifficultySpriteLibrary
{
    public GameModeBase.LevelDifficulty LevelDifficulty;
    public List<LevelDifficultySpriteLibraryPair> ImageSpritePairs = new();
    public LevelDifficultySpriteLibraryPair? SettingsButtonPair;
}

/// <summary>
/// Skins the level screen for a hard or a very hard level; easy, bonus and unmarked levels keep the default look.
/// </summary>
public sealed class LevelDifficultyUISwapper : SceneActor
{
    private readonly List<LevelDifficultySpriteLibrary> _library = new();

    public List<LevelDifficultySpriteLibrary> Library => _library;

    public void SkinForDifficulty(GameModeBase.LevelDifficulty levelDifficulty)
    {
        if (levelDifficulty is not (GameModeBase.LevelDifficulty.MEDIUM or GameModeBase.LevelDifficulty.DIFFICULT))
            return;
        foreach (var entry in _library)
        {
            if (entry.LevelDifficulty != levelDifficulty)
                continue;
            foreach (var pair in entry.ImageSpritePairs)
                Apply(pair);
            // The in-level settings menu (its button backing) is skinned along when that menu exists.
            if (entry.SettingsButtonPair is { } settings)
                Apply(settings);
        }
    }

    private static void Apply(LevelDifficultySpriteLibraryPair pair)
    {
        if (pair.GameImage != null && pair.SpriteAsset is not null)
            pair.GameImage.Sprite = pair.SpriteAsset;
    }
}
