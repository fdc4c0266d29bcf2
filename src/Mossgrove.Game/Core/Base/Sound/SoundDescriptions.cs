using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Every sound id of the game, in the order looked up; the first entry with an id wins.</summary>
public sealed class SoundDescriptions : Blueprint
{
    public const string ResourceName = "SoundDescriptions";

    public List<SoundManager.SoundInfo> Sounds = new();

    /// <summary>The shipped table "data/{name}.json"; a missing one gives none, an unreadable one is logged too.</summary>
    public static SoundDescriptions? LoadShipped(string name)
    {
        var text = Resources.Load<TextAsset>("data/" + name);
        if (text is null)
            return null;
        var sounds = SerializeJSON.FromJson<List<SoundManager.SoundInfo>>(text.Text);
        return sounds is null ? null : new SoundDescriptions { Name = name, Sounds = sounds };
    }
}
