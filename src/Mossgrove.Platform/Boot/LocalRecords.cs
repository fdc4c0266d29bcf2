using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>The record files of the local service forms, under "services/" in the current world's data folder.</summary>
public static class LocalRecords
{
    public const string Folder = "services";

    public static JsonLinesFile Open(string name) =>
        new(World.HasCurrent ? World.Current.Files : null, Folder + "/" + name);
}
