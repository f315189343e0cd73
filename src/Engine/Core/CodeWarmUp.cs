using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wheelhouse.Engine.Core;

/// <summary>
/// Compiles the methods of the given assemblies on a worker thread while the game starts, and looks up which
/// callbacks their component classes have, so the first stage change, screen or payout of a run does not stop its
/// frame to compile the code it runs for the first time or to inspect a class it has not met yet.
/// Generic code and what cannot be prepared is left to be compiled on first use, as it would be anyway.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
    static readonly Dictionary<Assembly, Task> warming = new();

    /// <summary>Compiles each of <paramref name="assemblies"/> on a worker, once per process; the task ends when all of them are done.</summary>
    public static Task Start(params Assembly[] assemblies)
    {
        lock (warming)
        {
            foreach (var assembly in assemblies)
                if (!warming.ContainsKey(assembly))
                    warming[assembly] = Task.Factory.StartNew(() => Compile(assembly), TaskCreationOptions.LongRunning);
            return Task.WhenAll(assemblies.Select(a => warming[a]));
        }
    }

    static void Compile(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            if (!type.IsAbstract && type.IsSubclassOf(typeof(Component))) Lifecycle.Learn(type);
            foreach (var method in type.GetMethods(Declared)) Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
        }
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception) { /* compiled on first use instead */ }
    }
}
