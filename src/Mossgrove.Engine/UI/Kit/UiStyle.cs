namespace Mossgrove.Engine;

/// <summary>
/// The kit's look in one place: sprite names, colours and text sizes. Screens name these, or the named colours and
/// sizes their game keeps beside them, never a colour or a size of their own: a new one is named once, for what it
/// is for, and used by that name.
/// </summary>
public static class UiStyle
{
    public const string PanelCream = "ui/panel_cream";
    public const string FrameGold = "ui/frame_gold";
    public const string RibbonTeal = "ui/ribbon_teal";
    public const string ButtonRoundTeal = "ui/button_round_teal";
    public const string BadgeRed = "ui/badge_red";
    public const string Pill = "ui/pill";
    public const string BarBack = "ui/bar_back";
    public const string BarFillGreen = "ui/bar_fill_green";
    public const string Close = "ui/close";

    /// <summary>The look of a button that names none; the game sets its main action's.</summary>
    public static ButtonLook MainButton { get; set; } = new("ui/button", Rgba.Hex("#303030"));

    public static readonly Rgba TextLight = Rgba.White;
    public static readonly Rgba TextDark = Rgba.Hex("#5B3716");
    public static readonly Rgba TextOutline = Rgba.Hex("#4A2A0E");
    public static readonly Rgba RibbonOutline = Rgba.Hex("#0B4F55");
    public static readonly Rgba BadgeOutline = Rgba.Hex("#7A1414");
    public static readonly Rgba Backdrop = new(0.05f, 0.08f, 0.12f, 0.6f);

    public const float OutlineWidth = 5;
    public const float MinTextSize = 18;

    public const float TitleSize = 64;
    public const float ButtonTextSize = 58;
    public const float BodySize = 42;
    public const float CounterSize = 44;
    public const float BadgeSize = 34;
    public const float SmallSize = 30;

    public static readonly Point2 ButtonSize = new(440, 160);
    public static readonly Point2 IconButtonSize = new(150, 150);
    public static readonly Point2 CounterBoxSize = new(300, 84);
    public static readonly Point2 BadgeBoxSize = new(64, 64);
    public static readonly Point2 BarSize = new(360, 44);
    public static readonly Point2 DialogSize = new(920, 1080);
    public static readonly Point2 RibbonSize = new(640, 150);
    public const float FrameInset = 30;
    public const float ContentPadding = 48;

    /// <summary>Where sprites come from: the art library by default. Names it lacks get a plain stand-in of that name.</summary>
    public static Func<string, Sprite?> Sprites { get; set; } = name => World.HasCurrent && Art.TryGet(name, out var sprite) ? sprite : null;

    public static Sprite Sprite(string name) =>
        Sprites(name) ?? new Sprite(name, Texture.WhitePixel, new RectF(0, 0, 1, 1));
}
