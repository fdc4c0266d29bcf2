namespace Mossgrove.Core;

/// <summary>Base of the elements of authored lists; hooks run around writing and after reading.</summary>
[Serializable]
public abstract class NamedElement
{
    public virtual void OnBeforeSerialize()
    {
    }

    public virtual void OnAfterDeserialize()
    {
    }
}
