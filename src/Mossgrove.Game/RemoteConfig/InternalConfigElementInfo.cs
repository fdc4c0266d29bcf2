namespace Mossgrove.RemoteConfig;

/// <summary>One built-in value: its normalised type cell (or "UNTYPED") and its value cell as parsed.</summary>
public sealed record InternalConfigElementInfo(string ElementType, string Data);
