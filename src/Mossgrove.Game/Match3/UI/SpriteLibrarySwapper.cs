using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A library asset chosen by a key.</summary>
public sealed class KeySpriteLibraryAssetPair<T>
{
    public T Key = default!;
    public SpriteLibraryAsset? LibraryAsset;
}

/// <summary>
/// Switches the sprite library of its object to the asset of a key (a piece colour, a streak tier). Only assets
/// with the same categories and labels, in the same order, may replace each other, so that every resolver keeps
/// finding its picture.
/// </summary>
public abstract class SpriteLibrarySwapper<T> : SceneActor
{
    protected List<KeySpriteLibraryAssetPair<T>>? _libraryAssets = new();
    protected SpriteLibrary? _library;

    protected override void Awake() => _library ??= Node.GetComponent<SpriteLibrary>();

    public List<KeySpriteLibraryAssetPair<T>>? LibraryAssets { get => _libraryAssets; set => _libraryAssets = value; }

    public SpriteLibrary? Library => _library;

    public void SetLibrary(T key)
    {
        if (_libraryAssets is not { Count: > 0 } || _library == null)
            return;
        var target = GetLibrary(key);
        if (target is null)
            return;
        if (_library.Asset is { } current && !AreSwappableLibraries(current, target))
        {
            Log.Error("Sprite Libraries are not swappable");
            return;
        }
        _library.Asset = target;
    }

    public static bool AreSwappableLibraries(SpriteLibraryAsset currAsset, SpriteLibraryAsset targetAsset)
    {
        var current = currAsset.GetCategoryNames();
        var target = targetAsset.GetCategoryNames();
        if (current.Count != target.Count)
        {
            Log.Error("Sprite Libraries do not have same amount of Categories.");
            return false;
        }
        for (var i = 0; i < current.Count; i++)
        {
            if (current[i] != target[i])
            {
                Log.Error("Category names do not match");
                return false;
            }
            var labels = currAsset.GetCategoryLabelNames(current[i]);
            var others = targetAsset.GetCategoryLabelNames(target[i]);
            if (labels.Count != others.Count)
            {
                Log.Error("Categories do not have same amount of Labels");
                return false;
            }
            if (!labels.SequenceEqual(others))
            {
                Log.Error("Label names do not match");
                return false;
            }
        }
        return true;
    }

    public abstract SpriteLibraryAsset? GetLibrary(T key);

    public abstract T GetRandomKey();

    /// <summary>The asset of the first pair with the key.</summary>
    protected SpriteLibraryAsset? FindLibrary(T key) =>
        _libraryAssets?.Find(p => EqualityComparer<T>.Default.Equals(p.Key, key))?.LibraryAsset;

    /// <summary>
    /// The key of a uniformly chosen pair, or the fallback when there are none. Drawn from the rules stream: the key
    /// a piece draws becomes its colour, which the board's rules read.
    /// </summary>
    protected T RandomKey(T none) =>
        _libraryAssets is { Count: > 0 } pairs ? pairs[Chance.Rules.Range(0, pairs.Count)].Key : none;
}

/// <summary>Libraries by number (win-streak tiers).</summary>
public sealed class IntSpriteLibrarySwapper : SpriteLibrarySwapper<int>
{
    public override SpriteLibraryAsset? GetLibrary(int key) => FindLibrary(key);

    public override int GetRandomKey() => RandomKey(0);
}

/// <summary>Libraries by piece colour (variants, the disco ball).</summary>
public sealed class PieceTypeSpriteLibrarySwapper : SpriteLibrarySwapper<PieceType>
{
    public override SpriteLibraryAsset? GetLibrary(PieceType key) => FindLibrary(key);

    public override PieceType GetRandomKey() => RandomKey(PieceType.NONE);
}
