using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Plays one sound when a toggle is switched on and another when it is switched off.</summary>
public sealed partial class ToggleSound : SceneActor
{
    private string _selectedSoundId = ButtonSound.TOGGLE_SFX;
    private string _deselectedSoundId = "";
    private bool _wasOn;

    public string SelectedSoundId
    {
        get => _selectedSoundId;
        set => _selectedSoundId = value;
    }

    public string DeselectedSoundId
    {
        get => _deselectedSoundId;
        set => _deselectedSoundId = value;
    }

    /// <summary>The toggle's state when it was last heard.</summary>
    public bool WasOn
    {
        get => _wasOn;
        set => _wasOn = value;
    }

    protected override void Awake() => ListenToToggle();

    /// <summary>Subscribes <see cref="PlaySound"/> to the value change of the toggle on the same node and takes its state.</summary>
    partial void ListenToToggle();

    public void PlaySound(bool isOn)
    {
        if (SoundManager.Exists() && (isOn || _wasOn))
        {
            var id = isOn && !_wasOn ? _selectedSoundId : _deselectedSoundId;
            SoundManager.Instance?.Play(id, false, 0, false, 1);
        }
        _wasOn = isOn;
    }
}
