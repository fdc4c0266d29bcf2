/*
 * Finds the tutorial character and header background for a season pass by key, falling back to a
 * default picture. Both kinds work alike: the Get methods search a list and always have the
 * default to return, while the Has methods tell whether an entry of its own exists. Validate is
 * separate from the lookups and reports gaps and duplicates in the same lists as text, using Pairs
 * for the comparisons.
 */
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>A tutorial character's picture by its key.</summary>
public sealed class TutorialCharacterData
{
    /// <summary>
    /// Compared exactly, case included. An entry with an empty name is never found, because the
    /// lookups deal with an empty key before searching.
    /// </summary>
    public string TutorialCharacterName = "";
    public Sprite? TutorialCharacterSprite;
}

/// <summary>A pass dialog's header background by the pass's key (its event id unless it names one).</summary>
public sealed class SeasonPassHeaderBackgroundData
{
    public string SeasonPassEventID = "";
    /// <summary>
    /// While this is null the lookups skip the entry, as if its key were not listed.
    /// </summary>
    public Sprite? SeasonPassHeaderBackgroundSprite;
}

/// <summary>The pictures a season pass's look is chosen from by key: tutorial characters and header backgrounds, each with a default.</summary>
public sealed class SeasonPassSkinnableSpritesDictionary : Blueprint
{
    /// <summary>
    /// May itself be null, in which case a failed lookup returns null; Validate reports that.
    /// </summary>
    private Sprite? _defaultTutorialCharacterSprite;
    private List<TutorialCharacterData> _tutorialCharacterDictionary = new();
    private Sprite? _defaultSeasonPassHeaderBackgroundSprite;
    private List<SeasonPassHeaderBackgroundData> _seasonPassHeaderBackgroundDictionary = new();

    public Sprite? DefaultTutorialCharacterSprite { get => _defaultTutorialCharacterSprite; set => _defaultTutorialCharacterSprite = value; }
    public Sprite? DefaultSeasonPassHeaderBackgroundSprite { get => _defaultSeasonPassHeaderBackgroundSprite; set => _defaultSeasonPassHeaderBackgroundSprite = value; }
    /// <summary>
    /// Hands out the list itself, so entries added or removed by a caller change the lookups at
    /// once.
    /// </summary>
    public List<TutorialCharacterData> TutorialCharacters => _tutorialCharacterDictionary;
    public List<SeasonPassHeaderBackgroundData> HeaderBackgrounds => _seasonPassHeaderBackgroundDictionary;

    /// <summary>
    /// The first entry with both the name and a picture wins. If the first entry for a name has no
    /// picture but a second one does, the second is returned; if none has one, the default is.
    /// </summary>
    public Sprite? GetTutorialCharacterSprite(string tutorialCharacterName) =>
        string.IsNullOrEmpty(tutorialCharacterName) ? _defaultTutorialCharacterSprite
        : _tutorialCharacterDictionary.FirstOrDefault(e => e.TutorialCharacterName == tutorialCharacterName && e.TutorialCharacterSprite != null)
            ?.TutorialCharacterSprite ?? _defaultTutorialCharacterSprite;

    /// <summary>
    /// Uses the same test as the getter but ignores the default. A caller needs this to tell a
    /// character's own picture from the fallback, since the getter returns a sprite in both cases.
    /// </summary>
    public bool HasTutorialCharacterSprite(string tutorialCharacterName) =>
        !string.IsNullOrEmpty(tutorialCharacterName)
        && _tutorialCharacterDictionary.Any(e => e.TutorialCharacterName == tutorialCharacterName && e.TutorialCharacterSprite != null);

    /// <summary>
    /// An empty key, an unknown key and a key whose entries lack pictures all lead to the default
    /// background.
    /// </summary>
    public Sprite? GetHeaderBackgroundSprite(string seasonPassEventID) =>
        string.IsNullOrEmpty(seasonPassEventID) ? _defaultSeasonPassHeaderBackgroundSprite
        : _seasonPassHeaderBackgroundDictionary.FirstOrDefault(e => e.SeasonPassEventID == seasonPassEventID && e.SeasonPassHeaderBackgroundSprite != null)
            ?.SeasonPassHeaderBackgroundSprite ?? _defaultSeasonPassHeaderBackgroundSprite;

    /// <summary>
    /// True exactly when GetHeaderBackgroundSprite would find an entry instead of falling back.
    /// </summary>
    public bool HasHeaderBackgroundSprite(string seasonPassEventID) =>
        !string.IsNullOrEmpty(seasonPassEventID)
        && _seasonPassHeaderBackgroundDictionary.Any(e => e.SeasonPassEventID == seasonPassEventID && e.SeasonPassHeaderBackgroundSprite != null);

    /// <summary>An authoring check: defaults present, no key or picture twice, no entry half filled.</summary>
    public string Validate()
    {
        // Problems are collected rather than stopping at the first, so one run lists them all; an
        // empty buffer at the end means success.
        var text = new StringBuilder();
        if (_defaultTutorialCharacterSprite == null)
            text.Append("The in the Default Tutorial Character Sprite is null, this is bad.\n");
        var characters = _tutorialCharacterDictionary;
        Pairs(text, characters.Count, (i, j) => characters[i].TutorialCharacterName == characters[j].TutorialCharacterName, "The Tutorial Character Names at Element ");
        // Different characters may share a picture. A pair that matches in both name and picture
        // gets this line as well as the one above.
        Pairs(text, characters.Count, (i, j) => characters[i].TutorialCharacterSprite == characters[j].TutorialCharacterSprite
            && characters[i].TutorialCharacterName == characters[j].TutorialCharacterName, "The Tutorial Character Sprites at Element ");
        for (var i = 0; i < characters.Count; i++)
            if (string.IsNullOrEmpty(characters[i].TutorialCharacterName) || characters[i].TutorialCharacterSprite == null)
                text.Append("An item at Element ").Append(i).Append(" is null, this is bad.\n");
        if (_defaultSeasonPassHeaderBackgroundSprite == null)
            text.Append("The Default Season Pass Header Background Sprite is null, this is bad.\n");
        var headers = _seasonPassHeaderBackgroundDictionary;
        Pairs(text, headers.Count, (i, j) => headers[i].SeasonPassEventID == headers[j].SeasonPassEventID, "The Season Pass Event IDs at Element ");
        // Reports positions counted from 0, in the same words as the character check; the lines
        // for headers come after those for characters.
        for (var i = 0; i < headers.Count; i++)
            if (string.IsNullOrEmpty(headers[i].SeasonPassEventID) || headers[i].SeasonPassHeaderBackgroundSprite == null)
                text.Append("An item at Element ").Append(i).Append(" is null, this is bad.\n");
        return text.Length == 0 ? "Dictionaries are valid, no duplicate items found." : text.ToString().TrimEnd();
    }

    /// <summary>
    /// Starting j at i + 1 compares each pair once and no entry with itself. For three entries that
    /// is 0-1, 0-2 and 1-2, so three equal entries give three lines; fewer than two entries give
    /// none.
    /// </summary>
    private static void Pairs(StringBuilder text, int count, Func<int, int, bool> same, string prefix)
    {
        for (var i = 0; i < count; i++)
            for (var j = i + 1; j < count; j++)
                if (same(i, j))
                    text.Append(prefix).Append(i).Append(" and Element ").Append(j).Append(" are identical, this is not allowed!\n");
    }
}
