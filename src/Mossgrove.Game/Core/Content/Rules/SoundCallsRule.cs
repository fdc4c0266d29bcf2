using System.Text.RegularExpressions;
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Every sound the game's code asks the sound manager for is in the shipped sound table. The ids are found by
/// following the calls in the source: a literal in a play call, or the string a name in it is declared with (in the
/// same class, any of its parts, or the class a qualified name points at). A look at the table alone misses an id
/// that only the code names. Where the source is not at hand (a shipped build) there is nothing to follow.
/// </summary>
public sealed partial class SoundCallsRule : IContentRule
{
    public string Name => "every sound the code asks for is in the sound table";

    [GeneratedRegex(@"SoundManager(?:\.Instance\??)?\.\w*Play\w*\(")]
    private static partial Regex PlayCall();

    [GeneratedRegex(@"(?<![\w$])""([^""\\]*)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b([A-Za-z_]\w*)(?:\.([A-Za-z_]\w*))?\b")]
    private static partial Regex Identifier();

    // A field, constant or property declared with a string: `_sfx = "x"`, `SFX = "x"`, `Sound { get; } = "x"`, `Sound => "x"`.
    [GeneratedRegex(@"\b(\w+)\s*(?:\{[^{}]*\}\s*)?(?:=|=>)\s*""([^""\\]*)""")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b(?:class|struct|record)\s+(\w+)")]
    private static partial Regex TypeName();

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        if (SourceRoot() is not { } root)
            yield break;
        var table = SoundDescriptions.LoadShipped(SoundDescriptions.ResourceName)?.Sounds.Select(s => s.id).ToHashSet() ?? new HashSet<string>();
        foreach (var group in AskedFor(root).Where(a => a.Id.Length > 0 && !table.Contains(a.Id)).GroupBy(a => a.Id))
            yield return new ContentProblem("assets/data/SoundDescriptions.json", group.Key, $"is asked for at {group.First().Where} and is not in the table");
    }

    /// <summary>The game's source folder beside the build, or none.</summary>
    public static string? SourceRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "src", "Mossgrove.Game")))
                return Path.Combine(folder.FullName, "src");
        }
        return null;
    }

    /// <summary>Each sound id the code under the folder asks for, with the file and line of the call.</summary>
    public static IEnumerable<(string Id, string Where)> AskedFor(string root)
    {
        var separator = Path.DirectorySeparatorChar;
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{separator}obj{separator}", StringComparison.Ordinal) && !f.Contains($"{separator}bin{separator}", StringComparison.Ordinal))
            .ToDictionary(f => f, File.ReadAllText);
        var declared = files.ToDictionary(f => f.Key, f => TypeName().Matches(f.Value).Select(m => m.Groups[1].Value).ToList());
        var classes = declared.SelectMany(d => d.Value.Select(name => (Name: name, File: files[d.Key])))
            .GroupBy(c => c.Name).ToDictionary(g => g.Key, g => g.Select(c => c.File).Distinct().ToList());
        foreach (var (path, text) in files)
        {
            foreach (Match call in PlayCall().Matches(text))
            {
                var argument = Argument(text, call.Index + call.Length);
                var where = $"{Path.GetRelativePath(root, path).Replace('\\', '/')}:{text[..call.Index].Count(c => c == '\n') + 1}";
                foreach (Match literal in Literal().Matches(argument))
                    yield return (literal.Groups[1].Value, where);
                foreach (Match name in Identifier().Matches(Literal().Replace(argument, "")))
                {
                    var owner = name.Groups[2].Success ? name.Groups[1].Value : null;
                    var member = name.Groups[2].Success ? name.Groups[2].Value : name.Groups[1].Value;
                    // An unqualified name is declared in this file or another part of its class.
                    var sources = owner is null
                        ? declared[path].SelectMany(c => classes[c]).Append(text).Distinct().ToList()
                        : classes.GetValueOrDefault(owner) ?? new List<string>();
                    foreach (var source in sources)
                    {
                        foreach (Match d in Declaration().Matches(source))
                        {
                            if (d.Groups[1].Value == member)
                                yield return (d.Groups[2].Value, where);
                        }
                    }
                }
            }
        }
    }

    /// <summary>The first argument of the call whose opening parenthesis ends at <paramref name="start"/>.</summary>
    private static string Argument(string text, int start)
    {
        var depth = 0;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"')
                i = text.IndexOf('"', i + 1);
            else if (c is '(' or '[')
                depth++;
            else if ((c is ')' or ']' && depth-- == 0) || (c == ',' && depth == 0))
                return text[start..i];
        }
        return "";
    }
}
