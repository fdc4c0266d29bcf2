/*
 * Tests how an age answer travels from the Android bridge to the callers who asked for it.
 * LowerBoundOf turns a bridge answer or failure into one number, and sResultCallback hands such a
 * number to the binding that made the request. The binding turns it into an assumed age and
 * answers its waiters. HeldBinding keeps requests open, so the tests choose when and with what
 * number each is answered.
 */
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>The age gate's binding: how the device's answers become an assumed age, and who waits for one answer.</summary>
public sealed class AgeGateTests
{
    /// <summary>A binding whose device never answers by itself: the test answers for it.</summary>
    private sealed class HeldBinding() : PlatformBindingInterface(null)
    {
        public List<int> Requests { get; } = new();

        /// <summary>
        /// Keeping the id leaves the request pending until the test passes that id to
        /// sResultCallback.
        /// </summary>
        protected override void _PlatformRequestProcess(int MinimumAge, bool DefaultValue, int AgeRequestId) => Requests.Add(AgeRequestId);
    }

    /// <summary>
    /// Bounds settle on 18, 16, 13 or 11: 21 comes down to 18, while 12, 0 and -1 all become 11.
    /// The codes -3 and -9999 count as 18 and so allow.
    /// </summary>
    [Theory]
    [InlineData(21, 18, true, 18)]
    [InlineData(16, 18, false, 16)]
    [InlineData(13, 13, true, 13)]
    [InlineData(12, 13, false, 11)]
    [InlineData(0, 13, false, 11)]
    [InlineData(-1, 13, false, 11)]
    [InlineData(-3, 18, true, 18)]
    [InlineData(-9999, 18, true, 18)]
    public void A_lower_bound_becomes_an_age_band(int lowerBound, int minimumAge, bool allowed, int assumed)
    {
        var binding = new HeldBinding();
        // Starts as null so that a callback that never ran cannot pass for a refusal.
        bool? answer = null;
        binding.IsAgeAllowed(minimumAge, true, a => answer = a);
        PlatformBindingInterface.sResultCallback(minimumAge, lowerBound, binding.Requests.Single());
        Assert.Equal((allowed, assumed, eAgeCheckResults.OK), (answer, binding.AssumedAge, binding.PreviousAgeCheckResult));
    }

    [Fact]
    public void One_device_request_serves_every_waiter_in_order_and_a_bad_bound_asks_again()
    {
        var binding = new HeldBinding();
        var heard = new List<string>();
        binding.IsAgeAllowed(18, true, a => heard.Add("first " + a));
        binding.IsAgeAllowed(13, true, a => heard.Add("13 " + a));
        binding.IsAgeAllowed(16, true, a => heard.Add("16 " + a));
        Assert.Single(binding.Requests);
        // A bound of 13 answers all three from one request: 13 passes its own waiter and fails
        // those asking for 18 and 16.
        PlatformBindingInterface.sResultCallback(18, 13, binding.Requests[0]);
        Assert.Equal(new[] { "first False", "13 True", "16 False" }, heard);
        // Answered: a later request is decided at once from the assumed age.
        binding.IsAgeAllowed(13, true, a => heard.Add("later " + a));
        Assert.Equal(("later True", 1), (heard[^1], binding.Requests.Count));

        var fresh = new HeldBinding();
        fresh.IsAgeAllowed(18, true, a => heard.Add("bad " + a));
        // Unlike -3, the bound -4 is not accepted: the waiter hears False, but the state stays
        // UNCHECKED, so the next question sends a second request.
        PlatformBindingInterface.sResultCallback(18, -4, fresh.Requests[0]);
        Assert.Equal(("bad False", eAgeCheckResults.UNCHECKED), (heard[^1], fresh.PreviousAgeCheckResult));
        fresh.IsAgeAllowed(18, true, _ => { });
        Assert.Equal(2, fresh.Requests.Count);
    }

    /// <summary>
    /// Status 3 gives 0 even with a lower age of 13, and status 4 gives 18 even with 0. Of the
    /// failures, only the age signals exception with code -8 or -100 gives 0; code -2, no code or
    /// another exception class gives 18.
    /// </summary>
    [Theory]
    [InlineData(3, 13, null, null, 0)]
    [InlineData(4, 0, null, null, 18)]
    [InlineData(0, 16, null, null, 16)]
    [InlineData(-1, 0, AndroidAgeSignalsBindings.AGE_SIGNALS_EXCEPTION_CLASS_NAME, -8, 0)]
    [InlineData(-1, 0, AndroidAgeSignalsBindings.AGE_SIGNALS_EXCEPTION_CLASS_NAME, -100, 0)]
    [InlineData(-1, 0, AndroidAgeSignalsBindings.AGE_SIGNALS_EXCEPTION_CLASS_NAME, -2, 18)]
    [InlineData(-1, 0, AndroidAgeSignalsBindings.AGE_SIGNALS_EXCEPTION_CLASS_NAME, null, 18)]
    [InlineData(-1, 0, "java.lang.IllegalStateException", null, 18)]
    public void The_bridges_answers_and_failures_stand_for_a_lower_bound(int status, int lower, string? failure, int? code, int bound)
    {
        var posted = failure is null
            ? AndroidAgeSignalsBindings.LowerBoundOf(lower, 17, status)
            : AndroidAgeSignalsBindings.LowerBoundOf(new Mossgrove.Platform.AgeSignalsFailure(failure, "test", code));
        Assert.Equal(bound, posted);
    }
}
