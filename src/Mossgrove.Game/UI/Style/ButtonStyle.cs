using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The game's buttons: each plate, and the dark shade of its own colour that outlines its label.</summary>
public static class ButtonStyle
{
    /// <summary>The main action.</summary>
    public static readonly ButtonLook Green = new("ui/button_green", Rgba.Hex("#1E5E12"));
    public static readonly ButtonLook Orange = new("ui/button_orange", Rgba.Hex("#8A3F06"));
    public static readonly ButtonLook Teal = new("ui/button_teal", Rgba.Hex("#0B4F55"));
    public static readonly ButtonLook Red = new("ui/button_red", Rgba.Hex("#7A1414"));
    public static readonly ButtonLook Grey = new("ui/button_grey", Rgba.Hex("#45484D"));
}
