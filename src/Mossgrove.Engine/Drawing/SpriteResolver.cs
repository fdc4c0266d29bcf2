namespace Mossgrove.Engine;

/// <summary>Shows the sprite of one category and label of the nearest library above, on a sprite renderer or an image.</summary>
public sealed class SpriteResolver : SceneActor
{
    private string _category = "";
    private string _label = "";

    public string Category => _category;

    public string Label => _label;

    /// <summary>Where the resolved sprite goes; by default the sprite renderer on the same node.</summary>
    public Action<Sprite>? Apply { get; set; }

    public void SetCategoryAndLabel(string category, string label)
    {
        _category = category;
        _label = label;
        Resolve();
    }

    protected internal override void Awake() => Resolve();

    internal void Resolve()
    {
        var library = Node.GetComponentInParent<SpriteLibrary>();
        var sprite = library?.Asset?.GetSprite(_category, _label);
        if (sprite is null)
            return;
        if (Apply is not null)
            Apply(sprite);
        else if (Node.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Sprite = sprite;
    }
}
