namespace Mossgrove.Core;

/// <summary>The lowest playable version per platform, from "ForceUpdateMinVersion"; only "android" is consulted.</summary>
public sealed class MinUpdateInfo
{
    public string iOS = "";
    public string android = "";
    public string other = "";
}
