using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>The narrative kit's data: the runners' sorting layer, the skip button, the kit's sounds and the narratives.</summary>
public sealed class NarrativeBlueprint : Blueprint
{
    public string CameraLayer = SortingLayers.Interface;
    public Template<NarrativeSkipButton>? SkipButton;
    public List<NarrativeSoundData> DefaultSoundData = new();
    public List<NarrativeData> NarrativeDatas = new();
}

/// <summary>A narrative by name (matched without regard to letter case) and the template of its runner.</summary>
public sealed class NarrativeData
{
    public string Name = "";
    public Template<NarrativeRunner>? _narrativeRunnerObject;
}

/// <summary>The sound the kit plays at one moment of every narrative.</summary>
public sealed class NarrativeSoundData
{
    public enum SoundTypes
    {
        ENTER = 0,
        EXIT = 1,
        DIALOGUE_SHOW = 2,
        DIALOGUE_HIDE = 3,
    }

    public SoundTypes SoundType;
    public string SfxName = "";
}
