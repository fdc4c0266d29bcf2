namespace Mossgrove.Progression;

/// <summary>Authored key and value pairs for developers; nothing reads them while the game runs.</summary>
public sealed class DebugInt
{
    public string Key = "";
    public int Val;
}

public sealed class DebugString
{
    public string Key = "";
    public string Val = "";
}

public sealed class DebugBool
{
    public string Key = "";
    public bool Val;
}
