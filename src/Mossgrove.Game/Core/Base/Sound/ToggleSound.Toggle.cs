/*
 * Hooks PlaySound to the node's Toggle and copies its current state into _wasOn, if there is one.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class ToggleSound
{
    private Toggle? _toggle;

    partial void ListenToToggle()
    {
        _toggle ??= Node.GetComponent<Toggle>();
        if (_toggle == null)
            return;
        _toggle.OnValueChanged.AddListener(PlaySound);
        _wasOn = _toggle.IsOn;
    }
}
