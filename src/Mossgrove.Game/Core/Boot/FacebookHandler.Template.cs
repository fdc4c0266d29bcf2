using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class FacebookHandler
{
    /// <summary>Re-initialises the client whenever the app resumes.</summary>
    public static Template<FacebookHandler> Template { get; } = new(nameof(FacebookHandler), (_, _) => { });
}
