/*
 * Keeps four optional tables, each null until filled. Set methods replace a whole table, Add
 * methods extend one, and the word getters return null when nothing matches, which the component
 * factory takes as leave the text as written. Words are read while an element is being made, so
 * they must be in place before that; later changes do not reach it.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>
/// Words and pictures that tailor one run: popup words and awaited-button words by stage, target words by element,
/// and graphic pictures by key (any letter case). The manager empties it when the run ends.
/// </summary>
public sealed class TutorialDynamicConfig
{
    private Dictionary<int, string[]>? _replaceablePopupText;
    private Dictionary<int, string[]>? _replaceableTargetTriggerText;
    private Dictionary<string, Sprite>? _configurableGraphics;
    private Dictionary<TutorialUIElementType, List<TutorialUIElementTargetConfig>>? _replaceableUIElementTargetWords;

    /// <summary>
    /// Keeps the caller's dictionary itself, so later Add calls write into it; null clears the
    /// table.
    /// </summary>
    public void SetReplaceablePopupText(Dictionary<int, string[]>? map) => _replaceablePopupText = map;

    public void SetReplaceableTargetTriggerText(Dictionary<int, string[]>? map) => _replaceableTargetTriggerText = map;

    public void SetReplaceableUIElementTargetWords(Dictionary<TutorialUIElementType, List<TutorialUIElementTargetConfig>>? map) =>
        _replaceableUIElementTargetWords = map;

    public void AddReplaceablePopupText(int stageIndex, string[] words) => Append(ref _replaceablePopupText, stageIndex, words);

    public void AddReplaceableTargetTriggerText(int stageIndex, string[] words) => Append(ref _replaceableTargetTriggerText, stageIndex, words);

    private static void Append(ref Dictionary<int, string[]>? table, int stageIndex, string[] words)
    {
        table ??= new Dictionary<int, string[]>();
        // Words for a stage already present go at the end: "A", then "B" and "C", makes {0} A, {1}
        // B and {2} C. Joining makes a new array, so the earlier one is unchanged.
        table[stageIndex] = table.TryGetValue(stageIndex, out var old) ? old.Concat(words).ToArray() : words;
    }

    public void AddReplaceableUIElementTargetWords(TutorialUIElementType configType, List<TutorialUIElementTargetConfig> configs)
    {
        if (configType == TutorialUIElementType.NONE)
            return;
        _replaceableUIElementTargetWords ??= new Dictionary<TutorialUIElementType, List<TutorialUIElementTargetConfig>>();
        // The first list given for a type is kept as it is, and later calls append to that same
        // list.
        if (_replaceableUIElementTargetWords.TryGetValue(configType, out var list))
            list.AddRange(configs);
        else
            _replaceableUIElementTargetWords[configType] = configs;
    }

    public string[]? GetCurrentReplaceablePopupText(int stageIndex) =>
        _replaceablePopupText != null && _replaceablePopupText.TryGetValue(stageIndex, out var w) ? w : null;

    public string[]? GetCurrentReplaceableTargetTriggerText(int stageIndex) =>
        _replaceableTargetTriggerText != null && _replaceableTargetTriggerText.TryGetValue(stageIndex, out var w) ? w : null;

    /// <summary>
    /// The first entry matching both indexes wins, so a second one for the same element is not
    /// reached.
    /// </summary>
    public string[]? GetCurrentReplaceableUIElementTargetWords(int stageIndex, int elementIndex, TutorialUIElementType configType) =>
        _replaceableUIElementTargetWords != null && _replaceableUIElementTargetWords.TryGetValue(configType, out var list)
            ? list.FirstOrDefault(c => c.StageIndex == stageIndex && c.ElementIndex == elementIndex)?.ReplaceableWords
            : null;

    /// <summary>
    /// Copied to make keys match in any letter case; two keys differing only in case make the copy
    /// throw.
    /// </summary>
    public void SetConfigurableGraphics(IDictionary<string, Sprite> configurableGraphics) =>
        _configurableGraphics = new Dictionary<string, Sprite>(configurableGraphics, StringComparer.OrdinalIgnoreCase);

    public IReadOnlyDictionary<string, Sprite>? GetConfigurableGraphics() => _configurableGraphics;

    public void Reset()
    {
        // Only the references are dropped, so dictionaries handed in by a caller keep their
        // contents.
        _replaceablePopupText = null;
        _replaceableTargetTriggerText = null;
        _configurableGraphics = null;
        _replaceableUIElementTargetWords = null;
    }
}
