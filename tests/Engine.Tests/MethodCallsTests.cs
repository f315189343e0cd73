/*
 * Checks that MethodCalls.Of lists the calls in a compiled method with real types in place of type
 * parameters. The theory picks a caller by its owner type, reflects its MethodInfo, passes it to
 * MethodCalls.Of and turns the results into short strings through Describe. Those strings are
 * compared with the ones in Callers, so the format in Describe and the expected names must change
 * together.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wheelhouse.Engine.Tests;

/// <summary>
/// The code warm-up reads what compiled code calls to find the generic forms over value types it must compile too:
/// the calls must be found past instructions of every operand size, with the caller's own generic arguments put in.
/// </summary>
public class MethodCallsTests
{
    readonly record struct Point(int X);

    [MethodImpl(MethodImplOptions.NoInlining)]
    static int Size<T>() where T : unmanaged => Unsafe.SizeOf<T>();

    [MethodImpl(MethodImplOptions.NoInlining)]
    static int AfterEveryOperandKind(int pick, long big, double real)
    {
        // Consecutive cases compile to a jump table whose length depends on the number of targets,
        // and the long and double constants below take 8 bytes apiece. A reader that skips any of
        // them by the wrong amount loses its place before it gets to Size.
        int sum = pick switch { 0 => 3, 1 => 5, 2 => 7, 3 => 11, _ => 13 };
        if (big > 40_000_000_000L && real > 2.5) sum += 1;
        return sum + Size<Point>();
    }

    sealed class Holder<T> where T : unmanaged
    {
        /// <summary>
        /// In the method body both calls are written in terms of T; Point comes from the closed
        /// owner type Holder&lt;Point&gt;, so the reader has to substitute it.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Measure() => Size<T>() + new List<T>(4).Capacity;
    }

    public static TheoryData<string, Type, string[]> Callers => new()
    {
        { "a call after a switch, a long and a double", typeof(MethodCallsTests), ["Size[Point]"] },
        { "calls inside a generic class made over a value type", typeof(Holder<Point>), ["Size[Point]", "List`1[Point]..ctor"] },
    };

    [Theory]
    [MemberData(nameof(Callers))]
    public void CallsAreFoundWithTheCallersGenericArgumentsPutIn(string what, Type owner, string[] expected)
    {
        var method = owner == typeof(MethodCallsTests)
            ? owner.GetMethod(nameof(AfterEveryOperandKind), BindingFlags.NonPublic | BindingFlags.Static)!
            : owner.GetMethod(nameof(Holder<Point>.Measure))!;
        var found = MethodCalls.Of(method, []).Select(Describe).ToList();
        // Only the expected calls must be present; others, such as the Capacity getter in Measure,
        // may be found as well.
        foreach (var call in expected) Assert.True(found.Contains(call), $"{what}: {call} not among {string.Join(", ", found)}");
    }

    static string Describe(MethodBase m)
    {
        // A constructor's own name starts with a dot, so List<Point>'s reads "List`1[Point]..ctor"
        // with two. Generic methods leave out the declaring type: "Size[Point]".
        static string Name(Type t) => t.IsGenericType ? $"{t.Name}[{string.Join(",", t.GetGenericArguments().Select(a => a.Name))}]" : t.Name;
        return m.IsGenericMethod ? $"{m.Name}[{string.Join(",", m.GetGenericArguments().Select(a => a.Name))}]" : $"{Name(m.DeclaringType!)}.{m.Name}";
    }
}
