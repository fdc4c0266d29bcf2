using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>
/// The narratives the game ships, in the kit's data: one story, the hedgehog arriving at the grove at dawn. Night
/// lifts off the garden, the hedgehog walks in, the old house rises behind it, and it cheers in front of the box.
/// </summary>
public static partial class MascotArrivesNarrative
{
    public const string NAME = "MascotArrives";
    public const string BLUEPRINT = "NarrativeBlueprint";
    public const string TABLE = "narrative";

    public const string IN = "In";
    public const string OUT = "Out";
    public const string ENTER = "Enter";
    public const string CHEER = "Cheer";
    public const string RISE = "Rise";
    public const string BURST = "Burst";

    public const int SortingOrder = 90;

    private static readonly Rgba Night = Palette.Dusk;
    private static readonly Rgba Dawn = Palette.Dusk.WithAlpha(0.55f);
    private static readonly Rgba Day = Palette.Dusk.WithAlpha(0);
    private static readonly Rgba Curtain = Palette.Cream;

    public static void Register() => Resources.RegisterBlueprint(BLUEPRINT, () => new NarrativeBlueprint
    {
        Name = BLUEPRINT,
        CameraLayer = "Overlay",
        SkipButton = SkipTemplate,
        DefaultSoundData =
        {
            new() { SoundType = NarrativeSoundData.SoundTypes.ENTER, SfxName = "area_unlock" },
            new() { SoundType = NarrativeSoundData.SoundTypes.EXIT, SfxName = "reward_pop" },
            new() { SoundType = NarrativeSoundData.SoundTypes.DIALOGUE_SHOW, SfxName = "dialog_open" },
            new() { SoundType = NarrativeSoundData.SoundTypes.DIALOGUE_HIDE, SfxName = "button_click_back" },
        },
        NarrativeDatas = { new() { Name = NAME, _narrativeRunnerObject = Template } },
    });

    /// <summary>The manager with the shipped narratives, made once for the run.</summary>
    public static NarrativeManager MakeManager()
    {
        if (NarrativeManager.Instance is { } existing)
            return existing;
        Register();
        var node = new SceneNode("NarrativeManager");
        node.SetActive(false);
        var manager = node.AddComponent<NarrativeManager>();
        manager.Configure(Resources.Load<NarrativeBlueprint>(BLUEPRINT));
        node.SetActive(true);
        return manager;
    }

    public static string Text(string key) => Strings.Get(TABLE, key);

    private static Template<NarrativeSkipButton> SkipTemplate { get; } = new("NarrativeSkipButton", (node, skip) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var button = Kit.Button(node, Text("skip"), ButtonStyle.Teal, new Point2(230, 110));
        button.Node.Name = "NarrativeSkip";
        var box = button.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(1, 1));
        box.Pivot = new Point2(1, 1);
        box.AnchoredPosition = new Point2(-36, -60);
        button.OnClick.AddListener(skip.Skip);
    });
}
