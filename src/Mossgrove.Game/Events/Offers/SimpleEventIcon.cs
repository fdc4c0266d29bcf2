using System.Collections;

namespace Mossgrove.Events;

/// <summary>
/// An offer's column icon: its picture, a word and the time left, and a tap that opens its dialog. It has no
/// progress to play, so its update ends after a frame without reporting done; the offer events never wait on it.
/// </summary>
public sealed partial class SimpleEventIcon : BaseEventIcon
{
    protected override void SetUpIconInternal() { }

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        yield return null;
    }

    public override void ShowCompletedState() { }

    public override void ShowExpiredState() { }
}
