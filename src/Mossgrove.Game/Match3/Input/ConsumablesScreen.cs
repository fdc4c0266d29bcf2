using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The screen shown while a consumable is chosen: its description over the darkened level.</summary>
public sealed class ConsumablesScreen : SceneActor
{
    private static ConsumablesScreen? _instance;

    static ConsumablesScreen() => Statics.Register(() => _instance = null);

    protected override void Awake() => _instance = this;

    public Consumable? Shown { get; private set; }

    public static void Show(Consumable template)
    {
        if (_instance == null)
            return;
        _instance.Shown = template;
        _instance.Node.SetActive(true);
    }

    public static void Hide()
    {
        if (_instance == null)
            return;
        _instance.Shown = null;
        _instance.Node.SetActive(false);
    }
}
