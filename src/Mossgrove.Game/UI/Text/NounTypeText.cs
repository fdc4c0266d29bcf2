using Mossgrove.Engine;

namespace Mossgrove.UI;

public enum NounType
{
    NONE = 0,
    SINGLE_OBJECT = 1,
    PLURAL_OBJECT = 2,
    SINGLE_PERSON = 3,
    PLURAL_PERSON = 4,
}

/// <summary>One sentence for one grammatical kind of noun, as a key of a string table.</summary>
public sealed record NounTypeText(NounType NounType, string Table, string Text);

/// <summary>Sentences by noun kind, so that "it is" and "they are" fit what is offered.</summary>
public sealed class NounTypeTextLibraryBlueprint : Blueprint
{
    public List<NounTypeText> TextLibrary { get; init; } = new();

    /// <summary>The sentence for the noun kind filled with its arguments; the first one, with a warning, when none fits.</summary>
    public string Format(NounType nounType, object named)
    {
        var entry = TextLibrary.FirstOrDefault(t => t.NounType == nounType);
        if (entry is null)
        {
            Log.Warning($"[NounTypeTextLibrary] No text for {nounType} in {Name}");
            entry = TextLibrary.FirstOrDefault();
        }
        return entry is null ? "" : Strings.Get(entry.Table, entry.Text, named);
    }
}
