namespace Mossgrove.Core;

/// <summary>One fault in the shipped content: the file it is in (relative to the assets), the field, and what is wrong.</summary>
public sealed record ContentProblem(string File, string Field, string Message)
{
    public override string ToString() => Field.Length == 0 ? $"{File}: {Message}" : $"{File}: {Field}: {Message}";
}
