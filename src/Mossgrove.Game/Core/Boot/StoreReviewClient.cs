namespace Mossgrove.Core;

/// <summary>The store's in-app review prompt. The desktop build has no store to rate in, so the flow ends quietly.</summary>
public sealed class StoreReviewClient
{
    public sealed record ReviewInfo(string? Error);

    public Task<ReviewInfo> RequestReviewFlow() => Task.FromResult(new ReviewInfo(null));

    /// <summary>Completes with the name of the error, or null when the prompt was shown or skipped.</summary>
    public Task<string?> LaunchReviewFlow(ReviewInfo info) => Task.FromResult<string?>(null);
}
