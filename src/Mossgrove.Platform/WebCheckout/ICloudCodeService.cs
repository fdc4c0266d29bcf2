namespace Mossgrove.Platform;

/// <summary>Named server endpoints called with a dictionary of arguments and answered with a text.</summary>
public interface ICloudCodeService
{
    /// <summary>The endpoint's answer; a failure of the call throws.</summary>
    Task<string> CallEndpointAsync(string endpoint, IReadOnlyDictionary<string, object> arguments);
}
