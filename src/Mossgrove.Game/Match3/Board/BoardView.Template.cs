using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class BoardView
{
    private SpriteMask? _piecesMask;

    /// <summary>
    /// The board object: the grid and its managers, the containers whose child counts are the rest test, the
    /// shake, and the camera that frames a 9 x 11 board on the portrait surface.
    /// </summary>
    public static Template<BoardView> Template { get; } = new("Board", (node, view) =>
    {
        var board = node.AddComponent<Board>();
        view._board = board;
        var shaker = new SceneNode("Shaker", node);
        view._shaker = shaker.AddComponent<ShakeTransformEffect>();
        view._shaker.Duration = 0.25f;
        view._shaker.Strength = 0.12f;
        view._centeringParent = new SceneNode("Centering", shaker);
        view._gridParent = new SceneNode("Grid", view._centeringParent);
        var tiles = new SceneNode("Tiles", view._gridParent);
        view._obstaclesParent = new SceneNode("Obstacles", view._gridParent);
        view._piecesParent = new SceneNode("Pieces", view._gridParent);
        view._piecesMask = view._piecesParent.AddComponent<SpriteMask>();
        var spawners = new SceneNode("Spawners", view._gridParent);
        view._formingPowerupsParent = new SceneNode("FormingPowerups", view._gridParent);
        view._firingNonDiscoPowerupsParent = new SceneNode("FiringPowerups", view._gridParent);
        view._firingDiscoPowerupsParent = new SceneNode("FiringDiscoPowerups", view._gridParent);
        view._explodingObstaclesParent = new SceneNode("ExplodingObstacles", view._gridParent);
        view._powerupParent = new SceneNode("Powerups", view._gridParent);
        var tileFactory = node.AddComponent<TileFactory>();
        tileFactory.TilesParent = tiles;
        tileFactory.StretchTopTiles = false;
        node.AddComponent<PieceFactory>().PiecesParent = view._piecesParent;
        node.AddComponent<FallCalculator>().CanFallDiagonally = true;
        node.AddComponent<ObstaclePieceGoalTracker>();
        spawners.AddComponent<PieceSpawnerManager>();
        var cameraNode = new SceneNode("BoardCamera") { Tag = "MainCamera" };
        var camera = cameraNode.AddComponent<Camera2D>();
        camera.BackgroundColour = Palette.Lawn;
        view._camerasToScale.Add(camera);
        view._topCamera = camera;
        // The board takes the middle of the portrait screen, leaving room for the goals above and the bar below. Nine
        // columns fill 0.9 of the width, so the frame's band (a quarter cell each side) and a margin as wide stay on screen.
        // The campaign's boards are seven to ten rows: the powerup bar comes up under the frame (see the level screen).
        view._boardRect = new RectF(0.05f, 0.15f, 0.9f, 0.68f);
    });

    /// <summary>Pieces show only inside the board, so pending ones wait unseen above it.</summary>
    private void FitPiecesMask()
    {
        if (_piecesMask == null)
            return;
        var width = _tileWidth * _board.Width + _tileSpacingX * (_board.Width - 1);
        var height = _tileHeight * _board.Height + _tileSpacingY * (_board.Height - 1);
        _piecesMask.Area = new RectF(-0.1f, -0.1f, width + 0.2f, height + 0.1f);
    }
}
