/*
 * Takes the options first, then sets the engine's static asset root and art cache folder from
 * them, and only after that asks for sprites. Each group gives two PNGs, one per background, and
 * the text and kit samples follow in the same output folder. TextSample records quads into a
 * DrawPass through a DrawContext, then hands the finished pass to ContactSheet.Save.
 */
using System.Numerics;
using Mossgrove.ArtSheet;
using Mossgrove.Engine;

// Renders contact sheets of the art for review: artsheet [--assets DIR] [--out DIR] [group ...]
var assets = FindAssets();
var output = Path.Combine(Directory.GetCurrentDirectory(), "artsheets");
var groups = new List<string>();
// An option consumes the argument after it through ++i, so "--out x trees" sets output to x and
// leaves trees as the one group.
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--assets": assets = args[++i]; break;
        case "--out": output = args[++i]; break;
        default: groups.Add(args[i]); break;
    }
}
Resources.AssetRoot = assets;
Art.CacheFolder = Path.Combine(output, ".cache");
Directory.CreateDirectory(output);
new World().MakeCurrent();
// With no group named, each direct subfolder of assets/art becomes one, in sorted order.
if (groups.Count == 0)
    groups.AddRange(Directory.GetDirectories(Path.Combine(assets, "art")).Select(Path.GetFileName).OfType<string>().Order());
foreach (var group in groups)
{
    var names = Art.Names(group);
    ContactSheet.Write(group, names, cream: false, Path.Combine(output, $"{group}-checker.png"));
    ContactSheet.Write(group, names, cream: true, Path.Combine(output, $"{group}-cream.png"));
    Console.WriteLine($"{group}: {names.Count} sprites");
}
TextSample.Write(Path.Combine(output, "text-sample.png"));
KitSample.Write(Path.Combine(output, "kit-sample.png"));
Console.WriteLine($"sheets in {output}");
return 0;

static string FindAssets()
{
    // Climbs from the current directory to the root, and the nearest ancestor holding assets/art
    // wins. The fallback beside the executable is returned without checking that it exists.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (Directory.Exists(Path.Combine(dir.FullName, "assets", "art")))
            return Path.Combine(dir.FullName, "assets");
    return Path.Combine(AppContext.BaseDirectory, "assets");
}

internal static class TextSample
{
    public static void Write(string file)
    {
        var pass = new DrawPass(null, 1400, 760);
        var context = new DrawContext(pass, Matrix3x2.Identity, null);
        // One opaque pixel, stretched over the upper half of the pass as a backdrop.
        var teal = Art.Register("sample/teal", 1, 1, () => new byte[] { 0x1F, 0x8A, 0x8C, 0xFF });
        context.AddQuad(teal.Texture, teal.Region, Matrix3x2.Identity, new RectF(0, 380, 1400, 380), Rgba.White);
        // Starts at the top edge, since y points up, and steps down to 714, 632 and 478, so the
        // three lines stay on the teal, which begins at 380.
        var y = 760f;
        foreach (var size in new[] { 24f, 48f, 96f })
        {
            var style = new TextStyle { Size = size, OutlineEm = 0.12f, Shadow = true, Anchor = TextAnchor.MiddleLeft, Wrap = false };
            y -= size * 1.5f + 10;
            new TextLayout { Text = "Level 12 <color=#FFD54A>2,450</color> Moves", Style = style }
                .Draw(context, Matrix3x2.Identity, new RectF(20, y, 1360, size * 1.5f), Rgba.White);
        }
        var body = new TextStyle { Size = 30, Face = FontFace.Bold, Colour = Rgba.Hex("#5A3A1E"), Anchor = TextAnchor.UpperLeft };
        new TextLayout { Text = "Plain <b>bold</b> text wraps inside its box, <size=40>bigger</size>, <color=#2E9E44>green</color> and a <link=terms><color=#1F8A8C>link</color></link>.", Style = body }
            .Draw(context, Matrix3x2.Identity, new RectF(20, 20, 640, 340), Rgba.White);
        var fit = body with { AutoSize = true, Anchor = TextAnchor.MiddleCenter, Size = 60, MinSize = 10 };
        new TextLayout { Text = "This long sentence shrinks until it fits the small box on the right.", Style = fit }
            .Draw(context, Matrix3x2.Identity, new RectF(720, 100, 300, 160), Rgba.White);
        ContactSheet.Save(pass, cream: true, file);
    }
}
