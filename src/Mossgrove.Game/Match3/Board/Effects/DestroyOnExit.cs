using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Removes its object when the animator beside it leaves the state reported as <see cref="StateIndex"/>.</summary>
public sealed class DestroyOnExit : SceneActor
{
    private Animator? _animator;

    public int StateIndex { get; set; }

    protected override void Awake()
    {
        _animator = Node.GetComponent<Animator>();
        if (_animator != null)
            _animator.StateExited += OnStateExited;
    }

    protected override void OnDestroy()
    {
        if (_animator != null)
            _animator.StateExited -= OnStateExited;
    }

    private void OnStateExited(int index)
    {
        if (index == StateIndex)
            Destroy(Node);
    }
}
