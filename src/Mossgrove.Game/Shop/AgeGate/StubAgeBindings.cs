using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>A binding that answers every request with the lower bound 21 after a short delay.</summary>
public class StubAgeBindings : PlatformBindingInterface
{
    public StubAgeBindings(GamecoreInterface? gameInterface) : base(gameInterface)
    {
    }

    protected override void _PlatformRequestProcess(int MinimumAge, bool DefaultValue, int AgeRequestId)
    {
        var node = new SceneNode("AGE_GATE> Stub-Age-Check-Process");
        var delay = node.AddComponent<DelayProcess>();
        delay.Begin(MinimumAge, AgeRequestId, 0.1f);
    }

    /// <summary>Destroys itself after its delay and answers 21 as it goes.</summary>
    public sealed class DelayProcess : SceneActor
    {
        public int _MinAgeRequest;
        public int _AgeRequestId;

        public void Begin(int minAge, int requestId, float seconds)
        {
            (_MinAgeRequest, _AgeRequestId) = (minAge, requestId);
            Destroy(Node, Math.Max(0.1f, seconds));
        }

        protected override void OnDestroy()
        {
            if (_AgeRequestId == 0)
                return;
            sResultCallback(_MinAgeRequest, 21, _AgeRequestId);
            _AgeRequestId = 0;
        }
    }
}
