using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// An effect made of children that remove themselves when their particles or flashes end; once none is left the
/// effect removes its own object. Nothing plays until <see cref="Play"/> (or at start, when it plays by itself).
/// </summary>
public class MatchEffect : SceneActor
{
    private bool _playing;

    public bool PlayOnStart { get; set; }

    protected override void Start()
    {
        if (PlayOnStart && !_playing)
            Play();
    }

    public void Play()
    {
        _playing = true;
        foreach (var child in Node.Children.ToList())
            child.SetActive(true);
    }

    protected override void Update()
    {
        if (_playing && Node.ChildCount == 0)
            Destroy(Node);
    }
}
