using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Plays a button's click sound: a fixed interface sound by kind, or the sound's own id.</summary>
public sealed partial class ButtonSound : SceneActor
{
    public enum SFXType
    {
        NONE = 0,
        CUSTOM = 1,
        CLICK = 2,
        BACK = 3,
        TOGGLE = 4,
    }

    public const string CLICK_SFX = "button_click";
    public const string BACK_SFX = "button_click_back";
    public const string TOGGLE_SFX = "button_toggle_select";

    public string soundId = "";
    private SFXType _buttonSFX = SFXType.CUSTOM;

    public SFXType ButtonSFX
    {
        get => _buttonSFX;
        set => _buttonSFX = value;
    }

    protected override void Awake() => ListenToButton();

    /// <summary>Subscribes <see cref="PlaySound"/> to the click of the button on the same node.</summary>
    partial void ListenToButton();

    public void PlaySound()
    {
        var id = _buttonSFX switch
        {
            SFXType.NONE => null,
            SFXType.CLICK => CLICK_SFX,
            SFXType.BACK => BACK_SFX,
            SFXType.TOGGLE => TOGGLE_SFX,
            _ => soundId,
        };
        if (id is null)
            return;
        var manager = SoundManager.Instance;
        if (manager != null)
            manager.Play(id, false, 0, false, 1);
    }
}
