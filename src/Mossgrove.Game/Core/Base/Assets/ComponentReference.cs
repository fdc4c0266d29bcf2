using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>A reference to a shipped template carrying a component T; its instances come back as that component.</summary>
public sealed class ComponentReference<T> where T : SceneActor, new()
{
    private readonly Template<T> _template;
    private int _numReferences;

    public ComponentReference(Template<T> template) => _template = template;

    /// <summary>The template's name, which identifies the asset.</summary>
    public string AssetId => _template.Name;

    /// <summary>Instances made through this reference and not yet released.</summary>
    public int NumReferences => _numReferences;

    public AssetLoadHandle<T> InstantiateAsync(SceneNode? parent = null, bool instantiateInWorldSpace = false) =>
        Complete(_template.Instantiate(parent));

    public AssetLoadHandle<T> InstantiateAsync(Point3 position, Point3 rotation, SceneNode? parent = null)
    {
        var instance = _template.Instantiate(parent, position);
        instance.Node.LocalEuler = rotation;
        return Complete(instance);
    }

    public void Release(AssetLoadHandle<T>? handle)
    {
        if (handle is null || !handle.IsValid)
        {
            Log.Error("[ComponentReference] Attempted to release a handle that was not valid");
            return;
        }
        var component = handle.Result;
        if (component == null)
            return;
        EngineObject.Destroy(component.Node);
        handle.Release();
        _numReferences--;
    }

    /// <summary>Whether an object is a template whose instances carry T.</summary>
    public static bool ValidateAsset(object? asset) => asset is Template<T>;

    private AssetLoadHandle<T> Complete(T instance)
    {
        _numReferences++;
        var handle = new AssetLoadHandle<T>();
        handle.Finish(instance);
        return handle;
    }
}
