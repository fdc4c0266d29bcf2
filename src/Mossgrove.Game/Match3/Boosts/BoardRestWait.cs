using System.Collections;

namespace Mossgrove.Match3;

/// <summary>
/// How a gift that found no free piece at the level's start waits for the board to settle: the autoplay driver
/// checks after each of its runs, otherwise every late update does. The owner says whether it still waits.
/// </summary>
public sealed class BoardRestWait
{
    private readonly Func<bool> _stillWaiting;
    private bool _atRest;
    private bool _checkEveryFrame;

    public BoardRestWait(Func<bool> stillWaiting) => _stillWaiting = stillWaiting;

    public void Begin()
    {
        _atRest = false;
        if (Automatcher.Instance is { } driver)
            driver.AddPostRunListener(Check);
        else
            _checkEveryFrame = true;
    }

    /// <summary>Called from the owner's late update.</summary>
    public void LateUpdate()
    {
        if (_checkEveryFrame)
            Check();
    }

    public void Check()
    {
        if (_stillWaiting())
            _atRest = Board.Instance?.IsBoardAtRest(true) ?? true;
    }

    /// <summary>Ends once the board is at rest, and stops the checks.</summary>
    public IEnumerator UntilAtRest()
    {
        while (!_atRest)
            yield return null;
        Automatcher.Instance?.RemovePostRunListener(Check);
        _checkEveryFrame = false;
    }
}
