namespace Mossgrove.UI;

/// <summary>The blocked-word list as authored: every entry lower case, with its variants already listed.</summary>
public sealed class BlockedWordsData
{
    public sealed class SwappableCharacter
    {
        public string Character { get; set; } = "";
        public List<string> Swappables { get; set; } = new();
    }

    /// <summary>Blocked only as whole space-separated words.</summary>
    public List<string> SoftWords { get; set; } = new();

    /// <summary>Blocked anywhere, also with blanks between the letters.</summary>
    public List<string> HardWords { get; set; } = new();

    /// <summary>Phrases blocked anywhere in the text as typed.</summary>
    public List<string> HardWordsWithSpaces { get; set; } = new();

    public List<SwappableCharacter> SwappableCharacters { get; set; } = new();

    /// <summary>Each word with every combination of its swappable characters; the list author's tool.</summary>
    public List<string> GetWordsWithVariations(List<string> wordList)
    {
        var result = new List<string>();
        foreach (var word in wordList)
            GetCombinations(word, 0, result);
        return result;
    }

    private void GetCombinations(string input, int index, List<string> result)
    {
        if (index == input.Length)
        {
            result.Add(input);
            return;
        }
        GetCombinations(input, index + 1, result);
        var at = input.Substring(index, 1);
        var swap = SwappableCharacters.FirstOrDefault(s => s.Character == at);
        if (swap is null)
            return;
        foreach (var swappable in swap.Swappables)
        {
            input = input[..index] + swappable + input[(index + 1)..];
            result.Add(input);
            GetCombinations(input, index + 1, result);
        }
    }
}
