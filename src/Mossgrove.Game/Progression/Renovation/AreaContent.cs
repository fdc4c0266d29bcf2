using Mossgrove.Core;
using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Progression;

/// <summary>One task as the area file lists it; the list's order is the build menu's and the drawing order.</summary>
public sealed record AreaTaskSpec
{
    [JsonProperty("id")] public string Id { get; init; } = "";
    [JsonProperty("cost")] public int Cost { get; init; } = 1;
    [JsonProperty("name")] public string Name { get; init; } = "";
    [JsonProperty("parent")] public string Parent { get; init; } = "";
    [JsonProperty("icon")] public string Icon { get; init; } = "";
    [JsonProperty("before")] public string Before { get; init; } = "";
    [JsonProperty("after")] public string After { get; init; } = "";
    [JsonProperty("idle")] public string Idle { get; init; } = "";
}

/// <summary>The task list of an area from "areas/{area}.json"; areas not yet drawn have none.</summary>
public static class AreaContent
{
    private sealed record File
    {
        [JsonProperty("tasks")] public List<AreaTaskSpec> Tasks { get; init; } = new();
    }

    public static IReadOnlyList<AreaTaskSpec> Tasks(AreaScenesInBuild area)
    {
        var text = Resources.Load<TextAsset>("areas/" + area);
        if (text is null)
            return Array.Empty<AreaTaskSpec>();
        return JsonConvert.DeserializeObject<File>(text.Text)?.Tasks ?? new List<AreaTaskSpec>();
    }

    /// <summary>Sprite name of the area's painted backdrop, without which an area is not playable.</summary>
    public static string BaseArt(AreaScenesInBuild area) => $"areas/{area}/base";
}
