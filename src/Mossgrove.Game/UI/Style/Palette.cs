using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// The game's own colours, beside the kit's in <see cref="UiStyle"/>. A screen names one of these (with
/// <see cref="Rgba.WithAlpha"/> for a see-through shade of it), never a colour of its own; a colour a new screen needs
/// is added here once, under the name of what it is for. Colours of the board's effects live with their effect.
/// </summary>
public static class Palette
{
    /// <summary>The sky behind the title, the menu and the garden.</summary>
    public static readonly Rgba Sky = Rgba.Hex("#8FD3F4");

    /// <summary>The lawn the board is laid on.</summary>
    public static readonly Rgba Lawn = new(0.55f, 0.78f, 0.45f);

    /// <summary>Warm gold for text that celebrates: a win, coins earned, a free gift.</summary>
    public static readonly Rgba Sunlit = Rgba.Hex("#FFE36B");

    /// <summary>The title's letters and their outline.</summary>
    public static readonly Rgba LogoFill = Rgba.Hex("#FFD94A");
    public static readonly Rgba LogoOutline = Rgba.Hex("#3E2409");

    /// <summary>Soft cream light: a lit booster, a glow, sparkles.</summary>
    public static readonly Rgba Cream = Rgba.Hex("#FFE9A8");
    public static readonly Rgba Glow = Rgba.Hex("#FFF3B0");
    public static readonly Rgba Sparkle = Rgba.Hex("#FFF6C8");
    public static readonly Rgba SparkleGold = Rgba.Hex("#FFD24A");

    /// <summary>The dark of the veils over a screen (give it the alpha the veil needs).</summary>
    public static readonly Rgba Shade = new(0.04f, 0.06f, 0.1f);

    /// <summary>Night blue, for a veil that dims the scene to show one thing.</summary>
    public static readonly Rgba Dusk = Rgba.Hex("#0B1C2C");

    /// <summary>What has been spent or lost, greyed.</summary>
    public static readonly Rgba Spent = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>Text and outline of a control that cannot be used now.</summary>
    public static readonly Rgba DisabledText = Rgba.Hex("#E6E6E6");
    public static readonly Rgba DisabledOutline = Rgba.Hex("#6E6E6E");

    /// <summary>Text the player typed that cannot be taken.</summary>
    public static readonly Rgba Invalid = Rgba.Hex("#C62828");

    /// <summary>A flat plate that tells rather than asks to be tapped: a test sheet's notice that nothing is charged.</summary>
    public static readonly Rgba Notice = Rgba.Hex("#FFD08A");

    /// <summary>A message that something the player asked for is done.</summary>
    public static readonly Rgba Done = Rgba.Hex("#2E7D32");

    /// <summary>Dark gold ink for text on gold: the golden track's name, the pass's counts.</summary>
    public static readonly Rgba GoldInk = Rgba.Hex("#7A4A00");

    /// <summary>The yellow of a doubled reward ("x2") and its dark outline.</summary>
    public static readonly Rgba Multiplier = Rgba.Hex("#FFE14D");
    public static readonly Rgba MultiplierInk = Rgba.Hex("#6A3B06");

    /// <summary>A bonus counted on top of what was collected.</summary>
    public static readonly Rgba Bonus = Rgba.Hex("#7CFF6B");

    /// <summary>An event's word that its prize is ready, and that it has ended.</summary>
    public static readonly Rgba Ready = Rgba.Hex("#3FA33A");
    public static readonly Rgba Ended = Rgba.Hex("#8A8A8A");

    /// <summary>The sandy path that joins the steps of a track.</summary>
    public static readonly Rgba TrackPath = Rgba.Hex("#D9C7A0");
}
