/*
 * Paints one fixed 1080 by 1100 mock screen and hands the pass to ContactSheet.Save. The local
 * functions Sliced, Image and Text add to the same DrawContext, and what is added later covers
 * what came before, so backgrounds precede icons and labels. Coordinates count upwards from the
 * bottom edge, which is why the top counters have the largest y. Sliced and Text take a rectangle
 * by its lower left corner, while Image takes a centre point.
 */
using System.Numerics;
using Mossgrove.Engine;

namespace Mossgrove.ArtSheet;

/// <summary>A mock dialog built from the kit at its on-screen sizes, to judge slicing, text and colour together.</summary>
internal static class KitSample
{
    public static void Write(string file)
    {
        var pass = new DrawPass(null, 1080, 1100);
        var c = new DrawContext(pass, Matrix3x2.Identity, null);
        var id = Matrix3x2.Identity;
        var sky = Art.Register("sample/sky", 1, 2, () => new byte[] { 0x7C, 0xC8, 0xF2, 0xFF, 0xBF, 0xE6, 0xC0, 0xFF });
        // The source region starts half a pixel in and is one pixel high, so it runs from the
        // centre of one of the two pixels to the centre of the other, stretched over the whole
        // canvas.
        c.AddQuad(sky.Texture, new RectF(0, 0.5f, 1, 1), id, new RectF(0, 0, 1080, 1100), Rgba.White);
        void Sliced(string name, RectF r) => c.AddSliced(Art.Get(name), id, r, Rgba.White, 1);
        // Drawn at its own aspect, `size` pixels wide.
        void Image(string name, float x, float y, float size)
        {
            var s = Art.Get(name);
            // The height follows from the width: a 200 by 100 region drawn 128 wide becomes 64
            // high.
            var h = size * s.Region.Height / s.Region.Width;
            c.AddQuad(s.Texture, s.Region, id, new RectF(x - size / 2, y - h / 2, size, h), Rgba.White);
        }
        void Text(string text, RectF r, float size, TextAnchor anchor = TextAnchor.MiddleCenter, Rgba? colour = null, float outline = 0.14f) =>
            new TextLayout { Text = text, Style = new TextStyle { Size = size, Anchor = anchor, OutlineEm = outline, AutoSize = true, Wrap = false, Colour = colour ?? Rgba.White } }
                .Draw(c, id, r, Rgba.White);

        // Top counters.
        foreach (var (icon, label, x) in new[] { ("icons/heart", "Full", 40f), ("icons/coin", "2,450", 390f), ("icons/star", "3", 740f) })
        {
            // The icon is centred on the pill's left end and reaches to x + 88, so the text area
            // starting at x + 90 stays clear of it.
            Sliced("ui/pill", new RectF(x + 40, 1010, 260, 64));
            Text(label, new RectF(x + 90, 1010, 200, 64), 34, colour: Rgba.Hex("#5A3A1E"), outline: 0);
            Image(icon, x + 40, 1042, 96);
        }
        Image("ui/badge_red", 70, 1010, 48);
        // Image places the badge by its centre, Text by its corner: 70 - 24 = 46 and 1010 - 24 =
        // 986 lay the number exactly over it.
        Text("5", new RectF(46, 986, 48, 48), 28, outline: 0.12f);

        // Dialog.
        Sliced("ui/frame_gold", new RectF(90, 330, 900, 600));
        // The frame's top edge is at 930 and the ribbon covers 860 to 972, so it straddles the
        // edge and has to be drawn after the frame.
        Sliced("ui/ribbon_teal", new RectF(240, 860, 600, 112));
        Text("Level 12", new RectF(330, 880, 420, 76), 56);
        Image("ui/close", 950, 900, 96);
        for (var i = 0; i < 3; i++)
        {
            // Cards 240 wide at a pitch of 260 leave gaps of 20. The last one ends at 920, level
            // with the right end of the progress bar below.
            Sliced("ui/card", new RectF(160 + i * 260, 600, 240, 220));
            Image(new[] { "icons/hammer", "icons/shuffle", "icons/gem" }[i], 280 + i * 260, 730, 128);
            Text("x" + (i + 1), new RectF(170 + i * 260, 610, 220, 60), 44);
        }
        Sliced("ui/bar_back", new RectF(160, 520, 760, 44));
        // Inset by 4 on the left, top and bottom so the bar's back shows as a rim. Of the 752 that
        // fit between the rims, 480 is close to the 5/8 written on it.
        Sliced("ui/bar_fill_green", new RectF(164, 524, 480, 36));
        Text("5/8", new RectF(160, 520, 760, 44), 30);
        Sliced("ui/button_green", new RectF(140, 370, 420, 128));
        // The text area's middle is at 440 and the button's at 434, so the caption sits 6 pixels
        // above centre.
        Text("Play", new RectF(160, 392, 380, 96), 60);
        Sliced("ui/button_orange", new RectF(580, 370, 360, 128));
        Text("Later", new RectF(600, 392, 320, 96), 56);
        Image("ui/badge_red", 920, 480, 64);
        Text("1", new RectF(888, 448, 64, 64), 34, outline: 0.12f);

        // Controls row.
        Sliced("ui/button_grey", new RectF(40, 200, 300, 110));
        Text("Locked", new RectF(60, 216, 260, 84), 44);
        Image("ui/button_round_teal", 430, 255, 144);
        Image("icons/hammer", 430, 258, 92);
        Image("ui/toggle_on", 580, 255, 128);
        Image("ui/toggle_off", 720, 255, 128);
        Image("ui/checkbox_on", 840, 255, 80);
        Image("ui/checkbox_off", 940, 255, 80);
        Sliced("ui/input_field", new RectF(40, 100, 500, 88));
        Text("Gardener", new RectF(70, 100, 440, 88), 36, TextAnchor.MiddleLeft, Rgba.Hex("#5A3A1E"), 0);
        Image("ui/avatar_frame", 640, 120, 150);

        // Tab bar.
        Sliced("ui/tabbar", new RectF(0, -60, 1080, 176));
        Sliced("ui/tab_selected", new RectF(420, -40, 240, 160));
        Image("icons/home", 540, 60, 96);
        // These icons are smaller and 20 lower than the home icon, which sets the selected tab
        // apart.
        foreach (var (icon, x) in new[] { ("icons/coin", 110f), ("icons/star", 290f), ("icons/gem", 790f), ("icons/hammer", 970f) })
            Image(icon, x, 40, 88);
        ContactSheet.Save(pass, cream: true, file);
    }
}
