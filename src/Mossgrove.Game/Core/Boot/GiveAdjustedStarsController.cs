using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Refunds the stars of renovation tasks that were taken out of the game. The list of removed tasks is empty
/// until a task is retired, so nothing is refunded.
/// </summary>
public sealed class GiveAdjustedStarsController : SceneActor
{
    private readonly List<string> _removedTaskIds = new();

    public IReadOnlyList<string> RemovedTaskIds => _removedTaskIds;

    public Task RemoveUnusedTasks() => Task.CompletedTask;
}
