using System.Text.RegularExpressions;

namespace Mossgrove.Core;

/// <summary>
/// Every sound the game's code asks the sound manager for is in the shipped sound table. The ids are found by
/// following the calls in the source: a literal in a play call, or the string a name in it is declared with (in the
/// same class, any of its parts, or in the class a qualified name points at). A table check alone misses an id that
/// only the code names. Without the source beside the assets (a shipped game) there is nothing to follow.
/// </summary>
public sealed partial class SoundCallsRule : IContentRule
{
    public string Name => "every sound the code asks for is in the sound table";

    [GeneratedRegex(@"SoundManager(?:\.Instance\??)?\.\w*Play\w*\(")]
    private static partial Regex PlayCall();

    [GeneratedRegex(@"(?<![\w$])""([^""\\]*)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b([A-Za-z_]\w*)(?:\.([A-Za-z_]\w*))?\b")]
    private static partial Regex NameReference();

    // A field, constant or property declared with a string: `_sfx = "x"`, `SFX = "x"`, `Sound { get; } = "x"`, `Sound => "x"`.
    [GeneratedRegex(@"\b(\w+)\s*(?:\{[^{}]*\}\s*)?(?:=|=>)\s*""([^""\\]*)""")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b(?:class|struct|record)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        if (content.SourceRoot is not { } root)
            yield break;
        var manager = SoundManager.Exists() && SoundManager.Instance is { } live ? live : SoundManager.Template.Instantiate();
        var asked = AskedFor(root).Where(a => a.Id.Length > 0).ToList();
        if (asked.Count == 0)
            yield return new ContentProblem(Path.GetFileName(root), "", "no play call was found: the rule no longer reads the code");
        foreach (var (id, file, line) in asked.Where(a => !manager.HasSound(a.Id)).Distinct())
            yield return new ContentProblem(file, $"line {line}", $"asks for the sound \"{id}\", which the sound table lacks");
    }

    /// <summary>Each sound id the code under <paramref name="root"/> asks for, with the file and line of the call.</summary>
    public static IEnumerable<(string Id, string File, int Line)> AskedFor(string root)
    {
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToDictionary(f => f, File.ReadAllText);
        var declared = files.ToDictionary(f => f.Key, f => TypeDeclaration().Matches(f.Value).Select(m => m.Groups[1].Value).ToList());
        var classes = declared.SelectMany(d => d.Value.Select(name => (Name: name, File: files[d.Key])))
            .GroupBy(c => c.Name).ToDictionary(g => g.Key, g => g.Select(c => c.File).Distinct().ToList());
        var top = Path.GetDirectoryName(Path.GetFullPath(root))!;
        foreach (var (path, text) in files)
        {
            foreach (Match call in PlayCall().Matches(text))
            {
                var argument = Argument(text, call.Index + call.Length);
                var file = Path.GetRelativePath(top, path).Replace('\\', '/');
                var line = text[..call.Index].Count(c => c == '\n') + 1;
                foreach (Match literal in Literal().Matches(argument))
                    yield return (literal.Groups[1].Value, file, line);
                foreach (Match name in NameReference().Matches(Literal().Replace(argument, "")))
                {
                    var owner = name.Groups[2].Success ? name.Groups[1].Value : null;
                    var member = name.Groups[2].Success ? name.Groups[2].Value : name.Groups[1].Value;
                    // An unqualified name is declared in this file or another part of its class.
                    var sources = owner is null
                        ? declared[path].SelectMany(c => classes[c]).Append(text).Distinct().ToList()
                        : classes.GetValueOrDefault(owner) ?? new List<string>();
                    foreach (var source in sources)
                        foreach (Match d in Declaration().Matches(source))
                            if (d.Groups[1].Value == member)
                                yield return (d.Groups[2].Value, file, line);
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
            else if (c is ')' or ']' && depth-- == 0)
                return text[start..i];
            else if (c == ',' && depth == 0)
                return text[start..i];
        }
        return "";
    }
}
