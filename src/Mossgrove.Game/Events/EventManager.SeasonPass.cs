namespace Mossgrove.Events;

/// <summary>The season pass's look by key: tutorial characters and header backgrounds, filled by the game's content.</summary>
public sealed partial class EventManager
{
    private readonly SeasonPassSkinnableSpritesDictionary _seasonPassSkinnablesDictionary = new() { Name = "SeasonPassSkinnableSpritesDictionary" };

    public SeasonPassSkinnableSpritesDictionary SeasonPassSkinnablesDictionary => _seasonPassSkinnablesDictionary;
}
