/*
 * Reports the player's id together with the device model and operating system, which it looks up
 * itself.
 */
using Mossgrove.Platform;

namespace Mossgrove.Analytics;

public sealed class PlayerDataEvent : VossarkEventBase
{
    private string _customId = "";
    private string _deviceModel = "";
    private string _deviceOs = "";

    public override string EventName => "playerData";

    public override bool IncludeDeviceId => true;

    public PlayerDataEvent Initialize(string customId)
    {
        _customId = customId;
        // The device details are read here, when the event is filled, and not when the map is
        // built; without this call they would go out as empty strings.
        _deviceModel = DeviceInfo.Model;
        _deviceOs = DeviceInfo.OperatingSystem;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["customId"] = _customId,
        ["deviceModel"] = _deviceModel,
        ["deviceOs"] = _deviceOs,
    };
}
