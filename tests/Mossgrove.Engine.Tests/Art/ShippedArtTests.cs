/*
 * Rasterises the named pictures and counts the pixels with any alpha, so a picture that loads but
 * draws almost nothing also fails. Each one is read inside its own region of the sprite's texture,
 * and the ui group must in addition have enough pictures with borders.
 */
namespace Mossgrove.Engine.Tests;

/// <summary>Loads the shipped pictures through the real library, so a broken or missing one fails here.</summary>
public class ShippedArtTests
{
    private static string ArtFolder()
    {
        // Walks up from the test binaries, so the folder is found at whatever depth the build
        // output lies; the nearest match wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "art")))
                return Path.Combine(dir.FullName, "assets", "art");
        throw new DirectoryNotFoundException("assets/art not found above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData("ui", "panel_cream frame_gold ribbon_teal button_green button_orange button_teal button_red button_grey button_round_teal badge_red pill bar_back bar_fill_green bar_fill_orange close tabbar tab_selected card checkbox_off checkbox_on toggle_off toggle_on slider_knob input_field avatar_frame glow shadow")]
    [InlineData("icons", "coin star heart gem plus lock check settings_gear home shop trophy hammer broom shovel shuffle music sound play info clock infinity")]
    public void Every_kit_picture_exists_and_rasterises_with_ink(string group, string names)
    {
        var library = new ArtLibrary(ArtFolder(), () => Path.Combine(Path.GetTempPath(), "mossgrove-art-tests", "shipped"));
        foreach (var name in names.Split(' '))
        {
            var sprite = library.Get($"{group}/{name}");
            var pixels = sprite.Texture.Pixels;
            int w = sprite.Texture.Width, r = (int)sprite.Region.X, t = (int)sprite.Region.Y;
            var ink = 0;
            // Rows are as wide as the whole texture, not the region, and each pixel takes four
            // bytes with alpha last, hence y * w + x, times 4, plus 3.
            for (var y = t; y < t + (int)sprite.Region.Height; y++)
                for (var x = r; x < r + (int)sprite.Region.Width; x++)
                    ink += pixels[(y * w + x) * 4 + 3] > 0 ? 1 : 0;
            Assert.True(ink > sprite.Region.Width * sprite.Region.Height * 0.05f, $"{sprite.Name} is nearly empty");
        }
        var sliced = library.Names(group).Select(library.Get).Where(s => !s.Borders.IsEmpty).ToList();
        // Only the ui group is held to this; icons pass with any count.
        Assert.True(group != "ui" || sliced.Count >= 10, "the kit's frames, buttons and bars are sliced");
    }
}
