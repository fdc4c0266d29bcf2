using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Game.Tests.Match3;

/// <summary>A real world with the board object built and a loaded level mode, stepped one fixed frame at a time.</summary>
public sealed class BoardFixture : IDisposable
{
    private readonly List<string> _errors = new();
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public BoardFixture(LevelConfigFile config, int seed = 7, Action<BoardFixture>? beforeInit = null)
    {
        Statics.ResetAll();
        Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        World = new World(Clock, seed);
        World.MakeCurrent();
        Log.Logged += OnLogged;
        Mode = new SceneNode("Mode").AddComponent<LoadedMode>();
        View = BoardView.Template.Instantiate();
        Board = View.Node.GetComponent<Board>()!;
        beforeInit?.Invoke(this);
        Board.Init(config);
    }

    public ManualClock Clock { get; }
    public World World { get; }
    public LoadedMode Mode { get; }
    public BoardView View { get; }
    public Board Board { get; }
    public IReadOnlyList<string> Errors => _errors;

    private void OnLogged(LogLevel level, string line)
    {
        // Other test classes log on their own threads at the same time; only this world's errors count.
        if (level == LogLevel.Error && Environment.CurrentManagedThreadId == _thread)
            _errors.Add(line);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Engine.Clock.Step);
            World.Step();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * Engine.Clock.StepsPerSecond));

    /// <summary>Steps until the condition holds and answers the frames it took, or fails after the bound.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var frame = 0; frame <= maxFrames; frame++)
        {
            if (condition())
                return frame;
            Step();
        }
        throw new Xunit.Sdk.XunitException($"Condition not met within {maxFrames} frames");
    }

    public Tile Tile(int x, int y) => Board.GetTile(x, y)!;

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        World.Dispose();
        Statics.ResetAll();
    }

    public static LevelConfigFile Level(int width, int height, params string[] gems) => new()
    {
        Width = width,
        Height = height,
        AvailableGems = gems.Length > 0 ? gems.ToList() : new List<string> { "RED", "GREEN", "BLUE", "YELLOW", "PURPLE" },
    };

    public static List<TilePosition> AllCells(int width, int height) =>
        Enumerable.Range(0, width).SelectMany(x => Enumerable.Range(0, height).Select(y => new TilePosition { PositionX = x, PositionY = y })).ToList();
}

/// <summary>A level mode that is loaded and has not been won, which is all the board asks of one.</summary>
public sealed class LoadedMode : GameModeBase
{
    protected override void Awake()
    {
        Instance = this;
        IsLoaded = true;
    }

    public override bool DidPlayerWin() => false;
}
