using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Every picture of the interface kit and every icon exists and rasterises with ink; the kit's frames, buttons and
/// bars are sliced. Loaded through the real art library, so a broken or missing file names itself.
/// </summary>
public sealed class KitArtRule : IContentRule
{
    private static readonly (string Group, string Names)[] Pictures =
    {
        ("ui", "panel_cream frame_gold ribbon_teal button_green button_orange button_teal button_red button_grey button_round_teal badge_red pill bar_back bar_fill_green bar_fill_orange close tabbar tab_selected card checkbox_off checkbox_on toggle_off toggle_on slider_knob input_field avatar_frame glow shadow"),
        ("icons", "coin star heart gem plus lock check settings_gear home shop trophy hammer broom shovel shuffle music sound play info clock infinity"),
    };

    public string Name => "the kit's pictures and icons draw";

    public IEnumerable<ContentProblem> Check(ShippedContent content)
    {
        var folder = Path.Combine(Resources.AssetRoot, "art");
        var library = new ArtLibrary(folder, () => Path.Combine(Path.GetTempPath(), "mossgrove-content-check", "art"));
        foreach (var (group, names) in Pictures)
        {
            foreach (var name in names.Split(' '))
            {
                var file = $"assets/art/{group}/{name}.svg";
                if (!library.TryGet($"{group}/{name}", out var sprite))
                    yield return new ContentProblem(file, "", "is missing or does not draw");
                else if (Ink(sprite) < sprite.Region.Width * sprite.Region.Height * 0.05f)
                    yield return new ContentProblem(file, "", "is nearly empty");
            }
        }
        if (library.Names("ui").Select(library.Get).Count(s => !s.Borders.IsEmpty) < 10)
            yield return new ContentProblem("assets/art/ui", "", "the kit's frames, buttons and bars are not sliced");
    }

    private static int Ink(Sprite sprite)
    {
        var pixels = sprite.Texture.Pixels;
        // Counted in the picture's own pixels, whatever the detail of its page.
        var d = sprite.Texture.Detail;
        int w = sprite.Texture.PixelWidth, left = (int)(sprite.Region.X * d), top = (int)(sprite.Region.Y * d);
        var ink = 0;
        for (var y = top; y < top + (int)(sprite.Region.Height * d); y++)
            for (var x = left; x < left + (int)(sprite.Region.Width * d); x++)
                ink += pixels[(y * w + x) * 4 + 3] > 0 ? 1 : 0;
        return d == 1 ? ink : (int)(ink / (d * d));
    }
}
