using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wheelhouse.Engine.Core;

/// <summary>
/// Compiles the methods of the given assemblies on a worker thread while the game starts, so the first stage
/// change, screen or payout of a run does not stop its frame to compile the code it runs for the first time.
/// Generic code and what cannot be prepared is left to be compiled on first use, as it would be anyway.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
    static readonly HashSet<Assembly> warmed = new();

    /// <summary>Starts a worker for those of <paramref name="assemblies"/> no earlier call took: each is compiled once per process.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        Assembly[] fresh;
        lock (warmed) fresh = assemblies.Where(warmed.Add).ToArray();
        if (fresh.Length == 0) return;
        var thread = new Thread(() => Compile(fresh)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        thread.Start();
    }

    static void Compile(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared)) Prepare(method);
                foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
            }
        }
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception) { /* compiled on first use instead */ }
    }
}
