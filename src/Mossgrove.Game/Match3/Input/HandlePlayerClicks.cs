/*
 * Gives the level one shared input handler: a derived class registers itself through the protected
 * setter and supplies the behaviour, and callers reach it through Instance, which is null while
 * none is registered.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The level's input handler, as the rest of the level pauses, resumes, shuffles and ends it.</summary>
public abstract class HandlePlayerClicks : SceneActor
{
    private static HandlePlayerClicks? _instance;

    /// <summary>
    /// Registers a reset that drops the reference, so a stale handler is not kept.
    /// </summary>
    static HandlePlayerClicks() => Statics.Register(() => _instance = null);

    public static HandlePlayerClicks? Instance
    {
        get => _instance;
        protected set => _instance = value;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public abstract void OnShuffle();
    public abstract void OnEndGame();
    public abstract void OnResumeGame();
    public abstract void OnPauseGame();
    public abstract bool IsAtRest();
    public abstract void OnConsumableClicked(Consumable consumableType);
    public abstract void UseConsumable(Tile? tile);
    public abstract void HandleInput();
}
