using System.Reflection;
using System.Runtime.CompilerServices;
using System.Numerics;
using System.Runtime.Intrinsics;

namespace Wheelhouse.Engine.Core;

/// <summary>
/// Compiles the methods of the given assemblies on a worker thread while the game starts, and looks up which
/// callbacks their component classes have, so the first stage change, screen or payout of a run does not stop its
/// frame to compile the code it runs for the first time or to inspect a class it has not met yet. Generic code is
/// compiled in the one form every class argument shares, with the first class of the assembly that fits; generic
/// code over value types in the forms the code names in fields, base classes and calls; what cannot be prepared is
/// left to be compiled on first use, as it would be anyway.
/// The equality comparers of the component classes are made too.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
    static readonly Dictionary<Assembly, Task> warming = new();
    static readonly List<ConstructorInfo> kept = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Assembly, bool> ours = new();

    /// <summary>The engine's code and the physics library's, which the engine runs.</summary>
    public static Assembly[] Engine => [typeof(CodeWarmUp).Assembly, typeof(Jitter2.World).Assembly];

    /// <summary>Compiles each of <paramref name="assemblies"/> on a worker, once per process; the task ends when all of them are done.</summary>
    public static Task Start(params Assembly[] assemblies)
    {
        lock (warming)
        {
            if (!warming.ContainsKey(typeof(Vector128).Assembly))
                warming[typeof(Vector128).Assembly] = Task.Factory.StartNew(VectorMaths, TaskCreationOptions.LongRunning);
            foreach (var assembly in assemblies)
                if (!warming.ContainsKey(assembly))
                    warming[assembly] = Task.Factory.StartNew(() => Compile(assembly), TaskCreationOptions.LongRunning);
            return Task.WhenAll(assemblies.Select(a => warming[a]).Append(warming[typeof(Vector128).Assembly]));
        }
    }

    /// <summary>
    /// Runs, compiled optimised, the rotation maths the runtime ships: its precompiled copy avoids the vector sines
    /// and cosines its optimised copy calls, so once the runtime optimises it, tens of seconds into play, those would
    /// be compiled on the main thread, stopping a frame for several milliseconds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void VectorMaths()
    {
        var sum = Quaternion.Identity;
        for (int i = 0; i < 4; i++) sum += Quaternion.CreateFromYawPitchRoll(0.1f * i, 2f * i, 900f * i);
        var (sin, cos) = Vector128.SinCos(Vector128.Create(0.1f, 2f, 40f, 900f));
        GC.KeepAlive((sum, sin + cos));
    }

    static void Compile(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
        Type[] classes = [typeof(object), .. Classes(types), .. assembly.GetReferencedAssemblies().Where(Ours).SelectMany(ClassesOf)];
        // Generics made over value types (a constraint over its data, a buffer of body records) run in that form
        // only; the ones the assembly's classes derive from or keep in fields are compiled in it too, with what
        // they keep in turn.
        var closed = new HashSet<Type>();
        var pending = new Queue<Type>();
        var prepared = new Queue<MethodBase>();
        foreach (var declared in types)
        {
            var type = declared.ContainsGenericParameters ? Shared(declared, classes) : declared;
            if (type == null) continue;
            if (!type.IsAbstract && type.IsSubclassOf(typeof(Component))) Lifecycle.Learn(type);
            PrepareDeclared(type, classes, prepared);
            Reached(type, closed, pending);
        }
        while (pending.TryDequeue(out var generic))
        {
            PrepareDeclared(generic, classes, prepared);
            Reached(generic, closed, pending);
        }
        // Only the engine's own code, which every frame of play runs, is read for the calls it makes: reading the
        // physics library's and the game's too costs the process some 7 MB of the runtime's own memory, and the
        // library's joints are run once as the physics world is made.
        if (assembly == typeof(CodeWarmUp).Assembly) FollowCalls(prepared);
        foreach (var type in types)
        {
            MakeLambdas(type);
            KeepTypeCache(type);
        }
        foreach (var type in classes)
            if (typeof(Component).IsAssignableFrom(type)) MakeComparer(type);
        // And of the classes kept in the assemblies' generic collections (a body's list of shapes, searched as one leaves).
        foreach (var type in types)
            foreach (var field in type.GetFields(Declared))
                if (field.FieldType.IsConstructedGenericType)
                    foreach (var argument in field.FieldType.GetGenericArguments())
                        if (argument.IsClass && !argument.ContainsGenericParameters) MakeComparer(argument);
    }

    static void Reached(Type type, HashSet<Type> closed, Queue<Type> pending)
    {
        for (var b = type.BaseType; b != null; b = b.BaseType) Reach(b, closed, pending);
        foreach (var field in type.GetFields(Declared)) Reach(field.FieldType, closed, pending);
    }

    static void Reach(Type type, HashSet<Type> closed, Queue<Type> pending)
    {
        if (type.IsConstructedGenericType && !type.ContainsGenericParameters && type.GetGenericArguments().Any(a => a.IsValueType) && closed.Add(type))
            pending.Enqueue(type);
    }

    static void PrepareDeclared(Type type, Type[] classes, Queue<MethodBase> prepared)
    {
        foreach (var method in type.GetMethods(Declared)) if (Prepare(method, classes) is { } m) prepared.Enqueue(m);
        foreach (var constructor in type.GetConstructors(Declared)) if (Prepare(constructor, classes) is { } c) prepared.Enqueue(c);
    }

    /// <summary>
    /// Compiles the generic code over the libraries' and the game's own value types that the compiled code calls (a
    /// tween of a number, the buffers of the physics world's records), and what that calls in turn: no class or field
    /// names those forms, so they would otherwise be compiled when first run.
    /// </summary>
    static void FollowCalls(Queue<MethodBase> prepared)
    {
        var followed = new HashSet<MethodBase>();
        var whole = new HashSet<Type>();
        var read = new HashSet<(Module, int)>();
        while (prepared.TryDequeue(out var caller))
        {
            if (!Plain(caller) && !OverOwnValueTypes(caller)) continue;
            foreach (var callee in MethodCalls.Of(caller, read))
            {
                if (!OverOwnValueTypes(callee) || !followed.Add(callee)) continue;
                // What the runtime's generic code calls in turn is compiled, not read further: its own helpers go deep.
                if (Prepare(callee, []) != null && (OwnCode(callee) || OwnCode(caller))) prepared.Enqueue(callee);
                // Our own generic class over a value type (a tween of a number) is compiled whole: its overrides are
                // called through its base class, so no call names them.
                if (callee.DeclaringType is { } type && OursOverValueTypes(type) && whole.Add(type)) PrepareDeclared(type, [], prepared);
            }
        }
    }

    /// <summary>Not generic: generic code compiled in the form classes share names no value type of ours in its calls.</summary>
    static bool Plain(MethodBase method) => method is not MethodInfo { IsGenericMethod: true } && method.DeclaringType is { IsGenericType: false };

    static bool OwnCode(MethodBase method) => method.DeclaringType is { } t && Ours(t.Assembly);

    static bool OverOwnValueTypes(MethodBase method)
    {
        if (method.ContainsGenericParameters) return false;
        if (method is MethodInfo { IsGenericMethod: true } && method.GetGenericArguments().Any(OwnValueType)) return true;
        return method.DeclaringType is { IsConstructedGenericType: true } t && (t.GetGenericArguments().Any(OwnValueType) || OursOverValueTypes(t));
    }

    static bool OursOverValueTypes(Type type) =>
        type.IsConstructedGenericType && Ours(type.Assembly) && type.GetGenericArguments().Any(a => a.IsValueType);

    static bool OwnValueType(Type type) =>
        type.IsValueType && (Ours(type.Assembly) || type.IsConstructedGenericType && type.GetGenericArguments().Any(OwnValueType));

    /// <summary>
    /// Keeps the runtime's cache of a class that can be made with no arguments alive. The runtime holds it weakly, so
    /// after a collection the next generic <c>new T()</c> of the class makes it anew with what creating needs (some
    /// 220 bytes): a component added in play, the parts of a joint hitched in play. A reference to one of the class's
    /// constructors holds the cache.
    /// </summary>
    static void KeepTypeCache(Type type)
    {
        if (!type.IsClass || type.IsAbstract || type.ContainsGenericParameters) return;
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not { } constructor) return;
        lock (kept) kept.Add(constructor);
    }

    /// <summary>
    /// Makes the delegates of the lambdas that capture nothing, which the compiler keeps in fields of a class of its own
    /// and makes the first time each runs: the first disabling of a component, the first contact of a kind, would
    /// otherwise allocate them in play.
    /// </summary>
    static void MakeLambdas(Type type)
    {
        if (type.Name != "<>c" || type.ContainsGenericParameters || !type.IsDefined(typeof(CompilerGeneratedAttribute), false)) return;
        try
        {
            if (type.GetField("<>9", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is not { } lambdas) return;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (!field.Name.StartsWith("<>9__", StringComparison.Ordinal) || field.GetValue(null) != null) continue;
                var body = "b__" + field.Name["<>9__".Length..];
                foreach (var method in type.GetMethods(Declared))
                    if (method.Name.EndsWith(body, StringComparison.Ordinal) && !method.IsGenericMethodDefinition)
                    {
                        field.SetValue(null, Delegate.CreateDelegate(field.FieldType, lambdas, method));
                        break;
                    }
            }
        }
        catch (Exception) { /* made on first use instead */ }
    }

    /// <summary>
    /// Makes the runtime's equality comparer of a class, which it otherwise makes (allocating) the first time a list of
    /// that class is searched: the first time a component of the class leaves one of the engine's lists.
    /// </summary>
    static void MakeComparer(Type type)
    {
        try { typeof(EqualityComparer<>).MakeGenericType(type).GetProperty(nameof(EqualityComparer<object>.Default))!.GetValue(null); }
        catch (Exception) { /* made on first use instead */ }
    }

    /// <summary>The assemblies of the game itself (not the runtime's nor the libraries'), which may give a generic parameter its class.</summary>
    static bool Ours(Assembly assembly) => ours.GetOrAdd(assembly, static a => Ours(a.GetName()));

    static bool Ours(AssemblyName name) => name.Name is { } n && !n.StartsWith("System", StringComparison.Ordinal) && !n.StartsWith("Microsoft", StringComparison.Ordinal)
                                           && n != "netstandard" && n != "mscorlib";

    static IEnumerable<Type> ClassesOf(AssemblyName name)
    {
        try { return Classes(Assembly.Load(name).GetTypes()); }
        catch (Exception) { return []; }
    }

    static IEnumerable<Type> Classes(Type[] types) => types.Where(t => t != null && t.IsClass && !t.ContainsGenericParameters);

    /// <summary>Whether the method has instructions of its own to compile, told without reading them.</summary>
    static bool HasBody(MethodBase method) =>
        !method.IsAbstract && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.CodeTypeMask | MethodImplAttributes.InternalCall)) == MethodImplAttributes.IL;

    /// <summary>Compiles the method, a generic one made with classes that fit; returns what was compiled, or null.</summary>
    static MethodBase? Prepare(MethodBase method, Type[] classes)
    {
        if (!HasBody(method)) return null;
        try
        {
            if (method is MethodInfo { IsGenericMethodDefinition: true } generic)
            {
                if (Arguments(generic.GetGenericArguments(), classes) is not { } arguments) return null;
                method = generic.MakeGenericMethod(arguments);
            }
            // The runtime makes the entry point of a method that implements an interface only when something asks
            // for its address; until then it prepares nothing for it, and the first call compiles it on its thread.
            if (method.IsVirtual) method.MethodHandle.GetFunctionPointer();
            // The forms to compile it in: its class's generic arguments, then its own.
            Type[] forms = method.IsGenericMethod ? [.. method.DeclaringType!.GetGenericArguments(), .. method.GetGenericArguments()] : method.DeclaringType!.GetGenericArguments();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, forms.Select(t => t.TypeHandle).ToArray());
            return method;
        }
        catch (Exception) { return null; /* compiled on first use instead */ }
    }

    /// <summary>The generic class made with classes that fit its parameters, or null when some parameter takes only value types.</summary>
    static Type? Shared(Type definition, Type[] classes)
    {
        try { return Arguments(definition.GetGenericArguments(), classes) is { } arguments ? definition.MakeGenericType(arguments) : null; }
        catch (ArgumentException) { return null; }
    }

    static Type[]? Arguments(Type[] parameters, Type[] classes)
    {
        var arguments = new Type[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
            if ((arguments[i] = Fitting(parameters[i], classes)!) == null) return null;
        return arguments;
    }

    static Type? Fitting(Type parameter, Type[] classes)
    {
        var rules = parameter.GenericParameterAttributes;
        if ((rules & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0) return null;
        var constraints = parameter.GetGenericParameterConstraints();
        if (constraints.Any(c => c.ContainsGenericParameters)) return null;
        bool needsConstructor = (rules & GenericParameterAttributes.DefaultConstructorConstraint) != 0;
        foreach (var c in classes)
            if (constraints.All(k => k.IsAssignableFrom(c)) && (!needsConstructor || (!c.IsAbstract && c.GetConstructor(Type.EmptyTypes) != null)))
                return c;
        return null;
    }
}
