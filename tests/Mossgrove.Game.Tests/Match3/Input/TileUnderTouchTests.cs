/*
 * Touches a tile on a live board, closes the board, then forces collections to prove that the
 * lookup left no reference holding the tile's node.
 */
using System.Runtime.CompilerServices;
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3.Input;

/// <summary>The tile under the touch, and that asking for it keeps nothing of the level once the level is gone.</summary>
[Collection("Match3")]
public sealed class TileUnderTouchTests
{
    [Fact]
    public void The_touched_tile_is_found_and_the_level_can_be_collected_after_it_closes()
    {
        var tile = TouchATileAndClose();
        // Objects with finalizers outlive the first collection, so one pass may not be enough.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            GC.WaitForPendingFinalizers();
        }
        Assert.False(tile.IsAlive, "a closed level's tile is still held after the touch asked for it");
    }

    /// <summary>
    /// Kept out of line so that its locals, which refer to the board and tile, are gone when the
    /// caller collects; inlined, they could keep the node alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference TouchATileAndClose()
    {
        using var f = PowerupFixture.Rested(5, 5);
        var target = f.Tile(2, 3);
        var camera = Camera2D.Main!;
        var screen = camera.WorldToScreenPoint(target.Node.Position);
        f.World.Input.FeedPointer(true, new Point2(screen.X, screen.Y));
        f.Step();
        Assert.Same(target, GetTileUnderMouse.Run());
        Assert.True(GetMousePositionGame.Run(out _));
        return new WeakReference(target.Node);
    }
}
