/*
 * Connects the sound to its button; without one, nothing is subscribed.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class ButtonSound
{
    partial void ListenToButton() => Node.GetComponent<Button>()?.OnClick.AddListener(PlaySound);
}
