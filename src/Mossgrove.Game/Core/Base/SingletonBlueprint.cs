using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>A data asset loaded on first use by its type's name, or created empty in memory when none ships.</summary>
public abstract class SingletonBlueprint<T> : Blueprint where T : SingletonBlueprint<T>, new()
{
    private static T? _instance;

    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static T Instance => _instance ??= GetInstance(typeof(T).Name);

    public static T GetInstance(string name)
    {
        var loaded = Resources.Load<T>(name);
        if (loaded is null)
        {
            Log.Info($"Creating Resources/{name}.asset");
            loaded = new T { Name = name };
        }
        _instance = loaded;
        return loaded;
    }
}
