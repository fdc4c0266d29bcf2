using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The goal widgets of the level display.</summary>
public partial class LevelGoalsUI : SceneActor
{
    private static LevelGoalsUI? _instance;

    static LevelGoalsUI() => Statics.Register(() => _instance = null);

    public static LevelGoalsUI? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>One widget per goal, in order.</summary>
    public virtual void Init(List<LevelGoal> goals, bool animateOn)
    {
    }
}
