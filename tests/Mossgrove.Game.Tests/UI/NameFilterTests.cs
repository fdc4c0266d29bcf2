/*
 * Tests what a player may type as a name, in three separate parts: the profanity filter, the input
 * field's character validator and the generator of spelling variations. xUnit builds the class
 * anew for each test case, so each gets its own directory, world and filter. Only the first theory
 * asks that shared filter; the others build what they test.
 */
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

[Collection(StartupCollection.Name)]
public sealed class NameFilterTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly GameWorld _world;
    private readonly ProfanityValidator _filter;

    public NameFilterTests()
    {
        _world = new GameWorld(_dir.Path);
        _filter = ProfanityValidator.Create();
        _world.Step();
    }

    [Theory]
    [InlineData("Moss Keeper", false)]
    [InlineData("Big Shit Garden", true)]       // a hard word anywhere, any case
    [InlineData("s h i t", true)]               // blanks between its letters do not hide it
    [InlineData("Shitake", true)]
    [InlineData("my ass", true)]                // a soft word standing alone
    [InlineData("Assassin", false)]             // ...but not inside a longer word
    [InlineData("ass, hat", false)]             // ...nor with a comma and no blank
    [InlineData("please kill yourself", true)]  // a phrase as typed
    [InlineData("", false)]
    public void Names_are_checked_against_the_shipped_list(string name, bool blocked) => Assert.Equal(blocked, _filter.HasProfanity(name));

    /// <summary>
    /// Adding the component directly, without ProfanityValidator.Create, leaves it without words,
    /// so it passes a word that is blocked above.
    /// </summary>
    [Fact]
    public void Without_a_list_every_name_passes()
    {
        var bare = new SceneNode("Bare").AddComponent<ProfanityValidator>();
        Assert.False(bare.HasProfanity("shit"));
    }

    /// <summary>
    /// An accepted character comes back as itself, a refused one as '\0'. With the limit at 5,
    /// "abcde" is full and even a plain 'f' is refused.
    /// </summary>
    [Theory]
    [InlineData("", 'a', 'a')]
    [InlineData("", ' ', ' ')]
    [InlineData("", '7', '7')]
    [InlineData("", 'é', '\0')]
    [InlineData("", '!', '\0')]
    [InlineData("abcde", 'f', '\0')]
    public void The_name_input_takes_plain_letters_digits_and_spaces_up_to_its_limit(string text, char typed, char expected) =>
        Assert.Equal(expected, new AlphanumericWithSpaceInputValidator { CharacterLimit = 5 }.Validate(text, text.Length, typed));

    [Fact]
    public void Variations_cover_every_combination_of_swappable_characters()
    {
        var data = new BlockedWordsData
        {
            SwappableCharacters =
            {
                new BlockedWordsData.SwappableCharacter { Character = "a", Swappables = { "4", "@" } },
                new BlockedWordsData.SwappableCharacter { Character = "s", Swappables = { "5" } },
            },
        };
        // Three choices for a (a, 4, @) times two for s (s, 5) make six words. Distinct tolerates
        // repeats from the generator.
        var words = data.GetWordsWithVariations(new List<string> { "as" });
        Assert.Equal(new[] { "45", "4s", "@5", "@s", "a5", "as" }, words.Distinct().Order(StringComparer.Ordinal));
    }

    public void Dispose()
    {
        // The world goes first because it was opened on this directory's path.
        _world.Dispose();
        _dir.Dispose();
    }
}
