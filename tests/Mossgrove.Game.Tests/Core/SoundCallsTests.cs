using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Mossgrove.Core;

namespace Mossgrove.Game.Tests.Core;

/// <summary>
/// Every sound the game's code asks the sound manager for is in the shipped sound table. The ids are found by
/// following the calls: a literal in a play call, or the string a name in it is declared with (in the same class,
/// any of its parts, or in the class a qualified name points at). A table check alone misses an id that only the code names.
/// </summary>
[Collection(CoreWorldCollection.Name)]
public sealed partial class SoundCallsTests : IDisposable
{
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    [GeneratedRegex(@"SoundManager(?:\.Instance\??)?\.\w*Play\w*\(")]
    private static partial Regex PlayCall();

    [GeneratedRegex(@"(?<![\w$])""([^""\\]*)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b([A-Za-z_]\w*)(?:\.([A-Za-z_]\w*))?\b")]
    private static partial Regex Name();

    // A field, constant or property declared with a string: `_sfx = "x"`, `SFX = "x"`, `Sound { get; } = "x"`, `Sound => "x"`.
    [GeneratedRegex(@"\b(\w+)\s*(?:\{[^{}]*\}\s*)?(?:=|=>)\s*""([^""\\]*)""")]
    private static partial Regex Declaration();

    private static string SourceRoot([CallerFilePath] string here = "")
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(here)!);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "src");
    }

    /// <summary>Each sound id the code asks for, with the file and line of the call.</summary>
    private static IEnumerable<(string Id, string Where)> AskedFor(string root)
    {
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToDictionary(f => f, File.ReadAllText);
        var declared = files.ToDictionary(f => f.Key, f => Regex.Matches(f.Value, @"\b(?:class|struct|record)\s+(\w+)").Select(m => m.Groups[1].Value).ToList());
        var classes = declared.SelectMany(d => d.Value.Select(name => (Name: name, File: files[d.Key])))
            .GroupBy(c => c.Name).ToDictionary(g => g.Key, g => g.Select(c => c.File).Distinct().ToList());
        foreach (var (path, text) in files)
        {
            foreach (Match call in PlayCall().Matches(text))
            {
                var argument = Argument(text, call.Index + call.Length);
                var where = $"{Path.GetRelativePath(root, path)}:{text[..call.Index].Count(c => c == '\n') + 1}";
                foreach (Match literal in Literal().Matches(argument))
                    yield return (literal.Groups[1].Value, where);
                foreach (Match name in Name().Matches(Literal().Replace(argument, "")))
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
                                yield return (d.Groups[2].Value, where);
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

    [Fact]
    public void Every_sound_the_code_asks_for_is_in_the_shipped_table()
    {
        var manager = SoundManager.Template.Instantiate();
        var asked = AskedFor(SourceRoot()).Where(a => a.Id.Length > 0).ToList();
        // The check must see the calls it is about, or it would pass on finding none.
        Assert.Contains(asked, a => a.Id == "try_again_dialog");
        Assert.Contains(asked, a => a.Id == "reward_pop");
        Assert.Contains(asked, a => a.Id == Mossgrove.Match3.EndGamePowerupSpawn.SPAWN_SFX);
        var missing = asked.Where(a => !manager.HasSound(a.Id)).Select(a => $"{a.Id} ({a.Where})").Distinct().ToList();
        Assert.True(missing.Count == 0, "Sounds asked for that the table lacks: " + string.Join(", ", missing));
    }
}
