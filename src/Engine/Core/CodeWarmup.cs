using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Compiles the game's code on a background thread while the player is still on the first screens, so the
/// first matchmaking, battle and result screen do not stop for the just-in-time compiler in the middle of
/// their animations. Methods that need type arguments are left to be compiled when first called.
/// </summary>
public static class CodeWarmup
{
    /// <summary>Starts compiling every method of the assemblies, in their order; the task gives the count compiled.</summary>
    public static Task<int> Start(IReadOnlyList<Assembly> assemblies) => Start(assemblies.SelectMany(TypesOf));

    /// <summary>Starts compiling every method of the types, in their order; the task gives the count compiled.</summary>
    internal static Task<int> Start(IEnumerable<Type> types) => Task.Factory.StartNew(() =>
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        var clock = Stopwatch.StartNew();
        int compiled = 0;
        foreach (var type in types)
            compiled += Prepare(type);
        Log.Debug($"code warm-up: {compiled} methods compiled in {clock.Elapsed.TotalSeconds:0.00} s");
        return compiled;
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
                                          | BindingFlags.Instance | BindingFlags.Static;

    private static int Prepare(Type type)
    {
        if (type.ContainsGenericParameters) return 0;
        int compiled = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled++;
            }
            // Compiling ahead is only a head start: a method the runtime will not prepare (an entry point for native
            // callers, a special signature) is compiled when it is first called, as it would have been anyway.
            catch (Exception) { }
        }
        return compiled;
    }
}
