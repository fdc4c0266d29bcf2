using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>One interface effect that notices when all its particles have died: it then goes, or stops to be reused.</summary>
public sealed class TolvaUIParticle : SceneActor
{
    private UIParticle? _uiParticle;

    public bool DestroyWhenDone { get; set; }

    public UIParticle? UIParticle => _uiParticle;

    protected override void Awake() => _uiParticle = GetComponent<UIParticle>();

    protected override void Update()
    {
        if (_uiParticle == null || _uiParticle.IsPaused || _uiParticle.AnyAlive)
            return;
        if (DestroyWhenDone)
            Destroy(Node);
        else
            _uiParticle.Stop();
    }

    public void RestartSystem()
    {
        _uiParticle?.Stop();
        _uiParticle?.Play();
    }

    public bool HasActiveSystems() => _uiParticle != null && !_uiParticle.IsPaused;

    /// <summary>A burst of sparkles, the flourish of counters and buttons.</summary>
    public static Template<TolvaUIParticle> Sparkles { get; } = new("Sparkles", (node, effect) =>
    {
        node.AddComponent<RectBox>().Stretch();
        foreach (var (sprite, count, size) in new[] { ("streak/spark", 10, 44f), (Icons.Star, 5, 34f) })
        {
            var system = Kit.Box(node, sprite).Node.AddComponent<UIParticleSystem>();
            system.Box.Stretch();
            system.Sprite = UiStyle.Sprite(sprite);
            system.Count = count;
            system.Size = new FloatRange(size * 0.7f, size);
        }
        node.AddComponent<UIParticle>();
    });
}
