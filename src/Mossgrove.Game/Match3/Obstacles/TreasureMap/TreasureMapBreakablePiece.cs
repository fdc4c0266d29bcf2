/*
 * Covers a map tile until Break plays the tear effect and sets the RUN trigger; the animator's
 * DONE state then calls Hide. Wire must run before Init, which works on the masks and handler it
 * stored, and SetEdgeMasks after Init, which switches the rims off.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The parchment over one tile of a treasure map; a bottle's arrival tears it away.</summary>
public sealed class TreasureMapBreakablePiece : BreakablePiece
{
    public enum AnimationStates { RUN = 0, DONE = 1 }

    private Animator? _animator;
    private AnimatorStateHandler? _animatorStateHandler;
    private bool _useEdgeMasks = true;
    private SceneNode? _edgeMaskTop;
    private SceneNode? _edgeMaskBot;
    private SceneNode? _edgeMaskRight;
    private SceneNode? _edgeMaskLeft;

    public Tile? Tile { get; private set; }

    internal void Wire(Animator animator, AnimatorStateHandler handler, SceneNode top, SceneNode bottom, SceneNode right, SceneNode left)
    {
        (_animator, _animatorStateHandler) = (animator, handler);
        (_edgeMaskTop, _edgeMaskBot, _edgeMaskRight, _edgeMaskLeft) = (top, bottom, right, left);
    }

    public void Init(Tile tile)
    {
        Tile = tile;
        // Break looks up its effect by this type, so the effect must be filed under TREASUREBOTTLE
        // to be found.
        ColorType = PieceType.TREASUREBOTTLE;
        foreach (var mask in new[] { _edgeMaskTop, _edgeMaskBot, _edgeMaskRight, _edgeMaskLeft })
            mask?.SetActive(false);
        _animatorStateHandler?.AddListener((int)AnimationStates.DONE, Hide);
    }

    /// <summary>Rims the sides that face away from the map, so the covers read as one sheet.</summary>
    public void SetEdgeMasks(bool[,] grid)
    {
        if (!_useEdgeMasks)
            return;
        // The grid is read as [x, y] with this tile at [1, 1] and y growing upwards: false at [1,
        // 0] means no map below, so the bottom rim shows.
        _edgeMaskBot?.SetActive(!grid[1, 0]);
        _edgeMaskLeft?.SetActive(!grid[0, 1]);
        _edgeMaskRight?.SetActive(!grid[2, 1]);
        _edgeMaskTop?.SetActive(!grid[1, 2]);
    }

    public override void Break()
    {
        var pair = _matchEffectTemplates.Find(p => p.PieceType == ColorType);
        if (pair?.SceneNode is { } effect)
        {
            // Taken out from under the cover first, so that hiding the cover does not hide the
            // effect too.
            effect.SetParent(Node.Parent?.Parent ?? Node.Parent, true);
            effect.SetActive(true);
            effect.GetComponent<MatchEffect>()?.Play();
        }
        _animator?.SetTrigger(nameof(AnimationStates.RUN));
    }
}
