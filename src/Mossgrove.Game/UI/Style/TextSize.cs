using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// The game's label sizes, smallest to largest, beside the kit's own steps in <see cref="UiStyle"/> (small, badge,
/// body, counter, button, title). A screen names the step its text plays, never a number of its own; a size a new
/// screen needs is added here once, under the name of what it is for. Labels shrink to fit their box from this size.
/// </summary>
public static class TextSize
{
    /// <summary>A tag on a row, or the name under a small cell.</summary>
    public const float Tag = 22;

    /// <summary>Fine print: a support id, a line of a product's small list.</summary>
    public const float FinePrint = 24;

    /// <summary>A short note (that a sheet is a test), or the word on a small icon's ribbon.</summary>
    public const float Note = 26;

    /// <summary>A timer or a count on a small pill.</summary>
    public const float Pill = 28;

    /// <summary>A caption on a small ribbon or pill, or a short text beside a picture.</summary>
    public const float Caption = 32;

    /// <summary>A detail line: a name in a row, a line of what a dialog offers, a notice.</summary>
    public const float Detail = 34;

    /// <summary>A line on a ribbon, under the ribbon's title.</summary>
    public const float RibbonLine = 36;

    /// <summary>The line a dialog leads with, under its title: what to do, where the player stands.</summary>
    public const float Lead = 36;

    /// <summary>The title of a card: a product, an offer.</summary>
    public const float CardTitle = 38;

    /// <summary>The player's standing, written under a board's instructions.</summary>
    public const float Standing = 40;

    /// <summary>The name on a character's plate.</summary>
    public const float Nameplate = 40;

    /// <summary>The count written across a progress bar.</summary>
    public const float BarText = 46;

    /// <summary>A price or a time on a small plate.</summary>
    public const float Plate = 46;

    /// <summary>A count inside a small icon (the streak on its badge).</summary>
    public const float SmallIconCount = 46;

    /// <summary>A short line that tells the player what to tap.</summary>
    public const float Hint = 48;

    /// <summary>The text of a row in a list.</summary>
    public const float Row = 50;

    /// <summary>Text in a speech bubble, and the count of a reward.</summary>
    public const float Popup = 52;

    /// <summary>An amount beside its icon: a price, a goal's progress.</summary>
    public const float Amount = 54;

    /// <summary>A line under a title that names what is on offer: a product, a slot, a step's number.</summary>
    public const float Subtitle = 56;

    /// <summary>The name of the thing a dialog shows: a business, a decoration.</summary>
    public const float ItemName = 60;

    /// <summary>A call to act, or a prize's multiplier.</summary>
    public const float Prompt = 60;

    /// <summary>A banner's message.</summary>
    public const float Banner = 70;

    /// <summary>The number shown big on the home screen's play button.</summary>
    public const float LevelNumber = 72;

    /// <summary>A count the screen shows off: the longest streak, the points a skin gives.</summary>
    public const float Record = 72;

    /// <summary>The line that names what the dialog is about: a level, an area.</summary>
    public const float Headline = 76;

    /// <summary>The invitation to tap anywhere and go on.</summary>
    public const float TapToContinue = 80;

    /// <summary>What the player just earned, rising over the screen.</summary>
    public const float Earned = 84;

    /// <summary>A count inside a large icon (the lives in the heart).</summary>
    public const float IconCount = 88;

    /// <summary>A celebration across a ribbon, or a count that is the dialog's subject.</summary>
    public const float Celebration = 96;

    /// <summary>The one number a dialog is built around (the moves a continue gives).</summary>
    public const float Hero = 120;

    /// <summary>The game's name on the title screen.</summary>
    public const float Logo = 210;
}
