/*
 * Polls the remaining count of the cookie jar goal every frame and, the first time it reads zero,
 * plays the closing sound and effect and takes the jar off the board.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A dispenser of cookies that leaves the board once its last cookie has flown.</summary>
public partial class CookieJarObstacle : MailboxObstacle
{
    internal ObstacleFx.Effect? _clearedEffectTemplate;
    protected string _onMatchSfx = "";

    protected override void SetUp()
    {
        base.SetUp();
        _onHitSfx = SoundDictionary.COOKIE_JAR_HIT;
        _onMatchSfx = SoundDictionary.COOKIE_JAR_MATCH;
        _goalType = GoalsManager.GoalType.COOKIEJAR;
    }

    public override bool CanBeDestroyed() => true;

    protected override void Update() => CheckForClose();

    protected override void CheckForClose()
    {
        // Without a MailboxManager the count falls back to zero, so the jar closes then too.
        if (_closed || (MailboxManager.Instance?.GetRemaining(_goalType, true) ?? 0) != 0)
            return;
        // Set before OnMatch so that later updates don't repeat the closing.
        _closed = true;
        OnMatch();
    }

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(_onMatchSfx);
        var p = Node.Position;
        _clearedEffectTemplate?.Invoke(new Point2(p.X, p.Y));
        LeaveBoardCleared();
    }
}
