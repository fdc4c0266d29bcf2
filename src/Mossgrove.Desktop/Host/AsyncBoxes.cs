using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mossgrove.Desktop;

/// <summary>
/// The box the framework keeps an async method's state in once it first waits: a generic class of the framework's
/// over the method's own state machine, so the ahead-of-time build of the game cannot hold its code, and the runtime
/// compiles it on the thread that first waits there. Compiled here ahead, on whichever thread calls.
/// </summary>
internal static class AsyncBoxes
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The framework's own layout, looked up once; where it differs, nothing is compiled and only time is lost.</summary>
    private static readonly Type? TaskBox = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    private static readonly Type? NoResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");

    /// <summary>
    /// Compiles the box of <paramref name="method"/>, an async method returning a task. The runtime compiles the
    /// methods the box implements for the framework's interfaces only once they are called; of those, the delegate that
    /// a wait on the main thread hands its context is made here on a box that never runs, and only the step that
    /// resumes the method is left to its first wait.
    /// </summary>
    public static void Prepare(MethodInfo method)
    {
        if (TaskBox is null || NoResult is null || method.GetCustomAttribute<AsyncStateMachineAttribute>()?.StateMachineType is not { } machine
            || machine.IsGenericTypeDefinition)
            return;
        var returned = method.ReturnType;
        var result = returned == typeof(Task) ? NoResult
            : returned.IsGenericType && returned.GetGenericTypeDefinition() == typeof(Task<>) ? returned.GetGenericArguments()[0] : null;
        if (result is null)
            return;
        var box = TaskBox.MakeGenericType(result, machine);
        var instantiation = box.GetGenericArguments().Select(t => t.TypeHandle).ToArray();
        RuntimeHelpers.RunClassConstructor(box.TypeHandle);
        foreach (var m in box.GetMethods(Declared).Where(m => !m.IsAbstract))
            RuntimeHelpers.PrepareMethod(m.MethodHandle, instantiation);
        box.GetProperty("MoveNextAction", Declared)?.GetValue(RuntimeHelpers.GetUninitializedObject(box));
    }
}
