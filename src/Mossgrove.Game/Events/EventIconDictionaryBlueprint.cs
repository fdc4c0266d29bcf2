/*
 * Keeps a list of HUD icon moulds and finds them by name. Entries go in through Add or straight
 * into the exposed list, and neither way checks for repeats, so GetIcon settles for the first
 * match and Validate reports names or moulds that occur more than once.
 */
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>One HUD icon: its key and the mould it is made from.</summary>
public sealed class EventIconParameter
{
    public string IconName = "";
    public Mould<BaseEventIcon>? Icon;
}

/// <summary>HUD icon moulds by icon key (a definition's <c>_eventIconKey</c>); keys are exact text.</summary>
public sealed class EventIconDictionaryBlueprint : Blueprint
{
    private readonly List<EventIconParameter> _eventIconDictionary = new();

    public List<EventIconParameter> Entries => _eventIconDictionary;

    /// <summary>
    /// Null covers two cases: no entry has the name, or the first one that has it carries no mould.
    /// </summary>
    public Mould<BaseEventIcon>? GetIcon(string iconName) => _eventIconDictionary.FirstOrDefault(e => e.IconName == iconName)?.Icon;

    /// <summary>
    /// An entry without a mould does not count, so a listed name alone is not enough.
    /// </summary>
    public bool HasIcon(string iconName) => _eventIconDictionary.Any(e => e.IconName == iconName && e.Icon != null);

    public void Add<T>(string iconName, Template<T> template) where T : BaseEventIcon, new() =>
        _eventIconDictionary.Add(new EventIconParameter { IconName = iconName, Icon = Mould<BaseEventIcon>.From(template) });

    /// <summary>An authoring aid: entries that share a name or a mould.</summary>
    public string Validate()
    {
        var report = new StringBuilder();
        var list = _eventIconDictionary;
        // Starting j after i reports each pair once: one name at 0, 1 and 2 gives the pairs 0-1,
        // 0-2 and 1-2.
        for (var i = 0; i < list.Count; i++)
            for (var j = i + 1; j < list.Count; j++)
                if (list[i].IconName == list[j].IconName)
                    report.Append("[" + Name + "] The Icon Names at Element " + i + " and Element " + j + " are identical, this is not allowed!\n");
        // Moulds are compared as objects, not by content. Entries without one are skipped, or two
        // unset icons would be reported as identical.
        for (var i = 0; i < list.Count; i++)
            for (var j = i + 1; j < list.Count; j++)
                if (list[i].Icon != null && ReferenceEquals(list[i].Icon, list[j].Icon))
                    report.Append("[" + Name + "] The Icons at Element " + i + " and Element " + j + " are identical, this is not allowed!\n");
        var text = report.ToString().TrimEnd();
        return text.Length > 0 ? text : "Dictionary is valid, no duplicate items found.";
    }
}
