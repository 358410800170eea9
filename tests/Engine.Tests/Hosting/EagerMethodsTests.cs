/*
 * Checks that EagerMethods compiles the methods marked for aggressive optimization ahead of their
 * first call, using the small nested classes as samples. Plain lacks the mark and the generic ones
 * have no fixed types to compile for, so neither may be listed.
 */
using System.Runtime.CompilerServices;

namespace Quillane.Engine.Tests.Hosting;

public class EagerMethodsTests
{
    [Fact]
    public void An_assemblys_marked_methods_are_compiled_once_and_generic_ones_left_to_their_first_call()
    {
        var assembly = typeof(EagerMethodsTests).Assembly;

        var compiled = EagerMethods.Compile(assembly);

        Assert.Equal(
            ["Busier", "Busy"],
            compiled.Where(method => method.DeclaringType == typeof(Marked)).Select(method => method.Name).Order()
        );
        Assert.DoesNotContain(compiled, method => method.DeclaringType!.IsGenericType || method.IsGenericMethod);
        // A second pass over the same assembly finds nothing left, so the first list would also be
        // empty if something had compiled this assembly earlier in the process.
        Assert.Empty(EagerMethods.Compile(assembly));
        // Their first calls find them compiled.
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        // These must be the first calls: the thread's count of compiled methods stays the same
        // only if no compilation is triggered here.
        int busy = Marked.Busy(2);
        float busier = Marked.Busier(default);
        var after = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        Assert.Equal((before, 6, 0f), (after, busy, busier));
    }

    static class Marked
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static int Busy(int value) => value * 3;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static float Busier(Vector3 value) => value.Length();

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static T Generic<T>(T value) => value;

        public static int Plain(int value) => value + 1;
    }

    static class MarkedGeneric<T>
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static T Echo(T value) => value;
    }
}
