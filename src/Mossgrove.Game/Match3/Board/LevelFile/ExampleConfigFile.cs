namespace Mossgrove.Match3;

/// <summary>A sample record for the level tools.</summary>
public sealed class ExampleConfigFile : ConfigFile
{
    public string LevelName = "MyLevel";
    public List<NestedConfigOption> NestedOptionList = new() { new NestedConfigOption() };
}
