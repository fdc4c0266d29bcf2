namespace Mossgrove.Shop;

/// <summary>The answers one caller waits for on one product's purchase.</summary>
internal sealed record PurchaseCallbacks(Action? OnSuccess, Action? OnFailure, Action? OnDeferred)
{
    /// <summary>A callback whose target object has been destroyed is not run.</summary>
    public static void Invoke(Action? callback)
    {
        if (callback is null || callback.Target is Engine.EngineObject target && target == null)
            return;
        callback();
    }
}
