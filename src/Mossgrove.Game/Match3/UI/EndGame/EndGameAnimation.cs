using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The win and the out-of-moves banner: it plays once, calls back and removes itself.</summary>
public sealed partial class EndGameAnimation : SceneActor
{
    public enum AnimatorStates { NONE = 0, SHOW_FANFARE = 1, FANFARE_DONE = 2, NO_MOVES_REMAINING = 3, NO_MOVES_REMAINING_DONE = 4 }

    private Animator _animator = null!;
    private AnimatorStateHandler _animatorStateHandler = null!;
    private Action? _callback;
    private Label _loseText = null!;
    private Label _winText = null!;

    public void ShowWin(Action? callback)
    {
        _callback = callback;
        _winText.Node.SetActive(true);
        _loseText.Node.SetActive(false);
        _animator.SetBool(nameof(AnimatorStates.SHOW_FANFARE), true);
        _animatorStateHandler.AddListener((int)AnimatorStates.FANFARE_DONE, OnDone);
    }

    public void ShowLoss(Action? callback)
    {
        _callback = callback;
        _winText.Node.SetActive(false);
        _loseText.Node.SetActive(true);
        _animator.SetBool(nameof(AnimatorStates.NO_MOVES_REMAINING), true);
        _animatorStateHandler.AddListener((int)AnimatorStates.NO_MOVES_REMAINING_DONE, OnDone);
    }

    public void OnDone()
    {
        var callback = _callback;
        _callback = null;
        Destroy(Node);
        callback?.Invoke();
    }

    /// <summary>Ends at once without calling back.</summary>
    public void ForceEnd()
    {
        _callback = null;
        _animator.Enabled = false;
        Destroy(Node);
    }

    public void SetLossText(string text) => _loseText.Text = text;

    /// <summary>
    /// Makes the glyphs of both banners, at the size they settle at, with a banner built and thrown away under
    /// <paramref name="parent"/> (where the level's end will build it, the scene's root when null): as the level opens, behind its loading,
    /// rather than in the banner's first frame at the level's end, two glyph pages and about 10 ms late.
    /// </summary>
    public static void MakeGlyphsAhead(SceneNode? parent)
    {
        var banner = Template.Instantiate(parent);
        banner._winText.MakeGlyphsAhead();
        banner._loseText.MakeGlyphsAhead();
        Destroy(banner.Node);
    }
}
