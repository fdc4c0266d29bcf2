using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>A description asset: the kit's settings and the tutorials of one screen, in the order queries see them.</summary>
public sealed class TutorialBlueprint : Blueprint
{
    public TutorialConfigData TutorialConfigData = new();
    public List<TutorialData> Tutorials = new();
}

public sealed class TutorialConfigData
{
    /// <summary>"main" in any case, empty or null: the scene's main camera; else the camera on the object of that name.</summary>
    public string? CameraName = "main";
    public int CanvasSortOrder = 40;
    public string TargetSortingLayer = "Default";
    public Point2 PopupConstraintsX = new(0, 1);
    public Point2 PopupConstraintsY = new(0, 1);
    public Sprite? ArrowImage;
    public Point2 ArrowSize = new(180, 144);
    public PopupPanelConfig PopupPanelConfig = new();
    public Sprite? GestureImage;
}

public sealed class PopupPanelConfig
{
    /// <summary>When set, its border widths are added to <see cref="InnerPadding"/>.</summary>
    public Sprite? PanelImage;
    public Padding InnerPadding;
    public string? FontKey;
    public Point2 Size = new(800, 175);
    /// <summary>Above -1: the text's size, minimum and maximum are all this; otherwise the text sizes itself.</summary>
    public float FixedFontSize = -1;
}
