using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Serves the named text looks from the shipped descriptions; the most recent manager to wake serves.</summary>
public sealed class FontsManager : SceneActor
{
    private static FontsManager? _instance;
    private FontDescriptions? _fontDescriptions;

    static FontsManager() => Statics.Register(() => _instance = null);

    public static FontsManager? Instance => _instance != null ? _instance : null;

    public string _fontDescriptionsName { get; set; } = "FontDescriptions";

    protected override void Awake()
    {
        _instance = this;
        LoadDescriptions();
    }

    public void LoadDescriptions()
    {
        if (Resources.Load<TextAsset>(_fontDescriptionsName) is { } asset)
            _fontDescriptions = FontDescriptions.Parse(_fontDescriptionsName, asset.Text);
        else
            Log.Warning("Error loading font descriptions from resources: " + _fontDescriptionsName);
    }

    /// <summary>None while the descriptions could not be loaded.</summary>
    public FontDescription? GetFont(string key) => _fontDescriptions?.GetFont(key);
}
