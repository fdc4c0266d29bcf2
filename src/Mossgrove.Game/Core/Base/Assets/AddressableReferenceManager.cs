/*
 * Keeps a use count per loaded sprite reference for the images that share it. An image adds a
 * reference once its load succeeds, increments it when showing one already loaded, and decrements
 * it when switching away. This class only counts: the image asks AssetHasReferences and releases
 * the asset itself.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Counts the images showing each loaded sprite reference, so a sprite is released when the last one lets go.</summary>
public sealed class AddressableReferenceManager : SceneActor
{
    /// <summary>
    /// Keyed by object identity, as SpriteReference defines no equality: two references to one
    /// sprite name are counted apart.
    /// </summary>
    private Dictionary<SpriteReference, int>? _loadedAssets;

    public static AddressableReferenceManager? Instance { get; private set; }

    static AddressableReferenceManager() => Statics.Register(() => Instance = null);

    public static Template<AddressableReferenceManager> Template { get; } = new("AddressableReferenceManager", (_, _) => { });

    // A later copy stays alive but unregistered: the first keeps its counts.
    protected override void Awake()
    {
        if (Instance != null)
            return;
        Instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        _loadedAssets = new Dictionary<SpriteReference, int>();
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the slot, so destroying a later copy leaves the
        // first in place.
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public bool IsAssetValid(SpriteReference? reference) =>
        reference is not null && _loadedAssets is not null && _loadedAssets.ContainsKey(reference) && reference.IsValid();

    public bool AssetHasReferences(SpriteReference? reference) => IsAssetValid(reference) && _loadedAssets![reference!] > 0;

    /// <summary>
    /// Sets the count to 1 for the image that loaded it, replacing any count already there.
    /// </summary>
    public void AddAsset(SpriteReference reference) => Counts[reference] = 1;

    public void IncrementReference(SpriteReference reference)
    {
        if (Counts.TryGetValue(reference, out var count))
            Counts[reference] = count + 1;
    }

    public void DecrementReference(SpriteReference? reference)
    {
        // The entry stays at zero: 1 on adding, 2 after an increment, 0 after two decrements.
        if (reference is not null && Counts.TryGetValue(reference, out var count))
            Counts[reference] = count - 1;
    }

    public void RemoveReference(SpriteReference reference)
    {
        // Needs a live load, so call this before ReleaseAsset, which makes the reference invalid.
        if (IsAssetValid(reference))
            Counts.Remove(reference);
    }

    public int CountOf(SpriteReference reference) => Counts.GetValueOrDefault(reference);

    private Dictionary<SpriteReference, int> Counts => _loadedAssets ??= new Dictionary<SpriteReference, int>();
}
