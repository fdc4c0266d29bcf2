using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Debug;

/// <summary>The end-of-level keys; its frame step does nothing (the panel's win and loss buttons end a level).</summary>
public sealed class DebugKeys : SceneActor
{
    public KeyCode _endGameWin = KeyCode.E;
    public KeyCode _endGameLose = KeyCode.R;
}

/// <summary>Marked cells for board debugging; no cell is a debug cell in this build.</summary>
public sealed class DebugTiles : SceneActor
{
    private static DebugTiles? _instance;

    static DebugTiles() => Statics.Register(() => _instance = null);

    public static DebugTiles? Instance => _instance != null ? _instance : null;

    public bool UseDebugTiles;
    public List<CellPos> DebugTilePositions = new();

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public static bool IsDebugTile(Tile tile) => false;
}
