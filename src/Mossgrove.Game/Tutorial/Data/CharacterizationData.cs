/*
 * Holds which character parts a popup shows and how each is laid out. Components is a set of flags
 * that Shows tests; the three component objects exist whether or not their flag is set, so filling
 * in a part's settings does not turn it on.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>The character parts standing around a popup's panel: speech bubble, nameplate and tail.</summary>
public sealed class CharacterizationData
{
    [Flags]
    public enum CharacterizationType { None = 0, Bubble = 1, Nameplate = 2, Tail = 4 }

    public CharacterizationType Components;
    public CharacterizationComponent BubbleComponent = new();
    public CharacterizationComponent NameplateComponent = new() { LocalPosition = new(-250, 100), Size = new(200, 75) };
    public CharacterizationComponent TailComponent = new()
    {
        AnchorMin = new(0.5f, 0),
        AnchorMax = new(0.5f, 0),
        Pivot = new(0.5f, 1),
        LocalPosition = new(-250, 100),
        Size = new(200, 75),
    };

    /// <summary>
    /// Bubble and Tail together are 5: asking for Nameplate gives 5 &amp; 2 = 0, so false, and
    /// asking for None is false too.
    /// </summary>
    public bool Shows(CharacterizationType part) => (Components & part) != 0;
}

public sealed class CharacterizationComponent
{
    public Sprite? Image;
    public Point2 AnchorMin = new(0.5f, 0.5f);
    public Point2 AnchorMax = new(0.5f, 0.5f);
    public Point2 Pivot = new(0.5f, 0.5f);
    public Point2 LocalPosition = new(-450, 0);
    public Point2 Size = new(300, 300);
    public Point3 LocalScale = new(1, 1, 1);
    public string? TextData;
}
