using System.Globalization;
using Mossgrove.Engine;

// Renders every sound recipe (or those whose id contains one of the given words) to WAV files and prints
// each one's length, peak, loudness and edge steps, so a recipe can be heard and checked outside the game.
//   dotnet run --project tools/Mossgrove.SoundBank -- OUT_DIR [--assets DIR] [word ...]
var output = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "soundbank";
var assets = Path.Combine(AppContext.BaseDirectory, "assets");
var words = new List<string>();
for (var i = 1; i < args.Length; i++)
{
    if (args[i] == "--assets" && i + 1 < args.Length)
        assets = args[++i];
    else
        words.Add(args[i]);
}
Directory.CreateDirectory(output);
var library = new SoundLibrary(assets);
var ids = library.Ids.Where(id => words.Count == 0 || words.Any(w => id.Contains(w, StringComparison.Ordinal))).Order().ToList();
Console.WriteLine($"{"id",-28} {"seconds",8} {"peak",6} {"rms",6} {"dc",8} {"start",6} {"end",6} {"seam",6} {"ms",6}");
foreach (var id in ids)
{
    var watch = System.Diagnostics.Stopwatch.StartNew();
    var clip = library.Get(id);
    var ms = watch.ElapsedMilliseconds;
    var x = clip.Samples;
    var peak = x.Length == 0 ? 0 : x.Max(MathF.Abs);
    var rms = x.Length == 0 ? 0 : MathF.Sqrt(x.Sum(v => v * v) / x.Length);
    var dc = x.Length == 0 ? 0 : x.Average();
    var start = x.Length == 0 ? 0 : MathF.Abs(x[0]);
    var end = x.Length == 0 ? 0 : MathF.Abs(x[^1]);
    var seam = x.Length < 2 ? 0 : MathF.Abs(x[0] - x[^1]);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{id,-28} {clip.Length,8:0.000} {peak,6:0.000} {rms,6:0.000} {dc,8:0.00000} {start,6:0.000} {end,6:0.000} {seam,6:0.000} {ms,6}"));
    WavFile.Write(Path.Combine(output, id + ".wav"), clip);
}
Console.WriteLine($"{ids.Count} sounds written to {Path.GetFullPath(output)}");
