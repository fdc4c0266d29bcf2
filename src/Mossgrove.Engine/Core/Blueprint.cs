namespace Mossgrove.Engine;

/// <summary>
/// A data asset: authored settings shared by the objects that reference it. Loaded once per world through
/// <see cref="Resources"/>; <see cref="OnLoad"/> runs before any stored overwrite is applied.
/// </summary>
public abstract class Blueprint
{
    public string Name { get; set; } = "";

    protected internal virtual void OnLoad() { }

    public override string ToString() => Name;
}
