namespace Mossgrove.Engine;

/// <summary>Marks a non-public field that the plain-record JSON format reads and writes like a public one.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class StoredAttribute : Attribute
{
}
