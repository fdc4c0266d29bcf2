/*
 * Checks text against three lists of blocked words read from a JSON asset. Create attaches the
 * component and loads the asset, Awake keeps the first instance alive across scene loads, and
 * Start parses the asset through Load. HasProfanity then works on the parsed lists and changes
 * nothing.
 */
using System.Text.RegularExpressions;
using Mossgrove.Core;
using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.UI;

/// <summary>Tells whether a player name holds a blocked word; answers no until its list has been read.</summary>
public sealed partial class ProfanityValidator : SceneActor
{
    public const string BLOCK_LIST = "data/BlockedWords";

    private static ProfanityValidator? _instance;
    private TextAsset? _textAssetBlockList;
    private BlockedWordsData? _blockedWordsData;
    private List<string> _hardWordsWithSpaces = new();
    private List<string> _hardWords = new();
    private List<string> _softWords = new();

    static ProfanityValidator() => Statics.Register(() => _instance = null);

    public static ProfanityValidator? Instance { get => _instance != null ? _instance : null; set => _instance = value; }

    public static ProfanityValidator Create()
    {
        var validator = new SceneNode(nameof(ProfanityValidator)).AddComponent<ProfanityValidator>();
        validator._textAssetBlockList = Resources.Load<TextAsset>(BLOCK_LIST);
        return validator;
    }

    protected override void Awake()
    {
        // The first instance stays; a later one destroys its own node and leaves Instance as it
        // was.
        if (Instance != null && Instance != this)
        {
            Destroy(Node);
            return;
        }
        Instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void Start()
    {
        // A list already given through Load is kept, not replaced by the asset.
        if (_textAssetBlockList is null || _blockedWordsData is not null)
            return;
        Load(_textAssetBlockList.Text);
    }

    /// <summary>Reads a list in the shipped format.</summary>
    public void Load(string json)
    {
        // JSON that holds just null yields an empty data object, which counts as loaded.
        _blockedWordsData = JsonConvert.DeserializeObject<BlockedWordsData>(json) ?? new BlockedWordsData();
        _hardWordsWithSpaces = _blockedWordsData.HardWordsWithSpaces;
        _hardWords = _blockedWordsData.HardWords;
        _softWords = _blockedWordsData.SoftWords;
    }

    /// <summary>
    /// Lower-cases the text but not the list entries, so an entry with a capital letter can't
    /// match.
    /// </summary>
    public bool HasProfanity(string? stringToCheck)
    {
        if (string.IsNullOrEmpty(stringToCheck) || _blockedWordsData is null)
            return false;
        var lower = stringToCheck.ToLowerInvariant();
        if (_hardWordsWithSpaces.Any(phrase => lower.Contains(phrase, StringComparison.Ordinal)))
            return true;
        // Removing white space catches spaced-out words: "xa b cx" becomes "xabcx", which contains
        // "abc".
        var squeezed = WhiteSpace().Replace(lower, "");
        if (_hardWords.Any(word => squeezed.Contains(word, StringComparison.Ordinal)))
            return true;
        // Soft words must equal a whole word: "abc" matches in "abc d" but not in "abcd".
        var words = lower.Split(' ');
        return _softWords.Any(soft => words.Any(word => string.Equals(word, soft, StringComparison.Ordinal)));
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the reference to the surviving instance.
        if (_instance == this)
            _instance = null;
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
