using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A variant that dresses its own picture node when the piece template is built.</summary>
public interface IVariantVisuals
{
    void BuildVisuals(SpriteRenderer renderer);
}
