using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Platform;

/// <summary>
/// Compiles the methods of the given assemblies on a background thread, so the first scene load does not stop to
/// compile the code it runs. Component types go first: loading a scene wakes thousands of them at once.
/// </summary>
public static class JitWarmup
{
    private static int _started;
    private static readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes when the warm-up has compiled everything.</summary>
    public static Task Completion => _done.Task;

    /// <summary>Starts the warm-up once per process; later calls do nothing.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        var thread = new Thread(() =>
        {
            Run(assemblies);
            _done.SetResult();
        }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "JIT warm-up" };
        thread.Start();
    }

    private static void Run(Assembly[] assemblies)
    {
        var types = new List<Type>();
        foreach (var assembly in assemblies)
        {
            try { types.AddRange(assembly.GetTypes()); }
            catch (ReflectionTypeLoadException e) { types.AddRange(e.Types.OfType<Type>()); }
        }
        types.RemoveAll(t => t.ContainsGenericParameters);
        types.Sort((a, b) => IsComponent(b).CompareTo(IsComponent(a)));
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(all)) Prepare(method);
            foreach (var ctor in type.GetConstructors(all)) Prepare(ctor);
        }
    }

    private static bool IsComponent(Type t) => typeof(Core.Component).IsAssignableFrom(t);

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception) { /* a method the runtime cannot compile ahead (an unresolvable signature) is compiled on first call instead */ }
    }
}
