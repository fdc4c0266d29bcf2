/*
 * Gives the connectivity prober a template with an empty setup step.
 */
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

public sealed partial class InternetTester
{
    public static Template<InternetTester> Template { get; } = new("InternetTester", (_, _) => { });
}
