/*
 * Checks that CodeAhead compiles a type's methods, and what those call, before they first run. The
 * runtime's count of methods compiled on the current thread is the measure: CompiledWhile reads it
 * before and after a call. The nested types are the code under test, so who calls whom among them
 * matters: a call shared by Moment and Unprepared would already be compiled when the twin runs.
 */
using System.Runtime;
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class CodeAheadTests
{
    /// <summary>The moment and its twin that is never prepared: the count sees the compiler at work in the one and not the other.</summary>
    [Fact]
    public void What_a_prepared_method_calls_runs_without_the_compiler()
    {
        var prepared = 0;
        // Preparing runs on a thread of its own and is joined first, so its compiling is finished
        // and stays out of this thread's count.
        var worker = new Thread(() => prepared = CodeAhead.PrepareNow(CodeAhead.MethodsOf(typeof(Moment))));
        worker.Start();
        worker.Join();

        Assert.True(prepared >= 8, $"Only {prepared} methods were prepared.");
        Assert.Equal((Moment.Expected, 0L), CompiledWhile(Moment.Run));
        var (result, compiled) = CompiledWhile(Unprepared.Run);
        Assert.Equal(Moment.Expected, result);
        Assert.True(compiled >= 5, $"Only {compiled} methods were compiled as the unprepared twin ran.");
    }

    [Fact]
    public async Task A_type_is_prepared_once()
    {
        Task<int> first = null!, again = null!, other = null!;
        Headless.Run(_ =>
        {
            var held = Stage.Spawn(new Holder());
            first = CodeAhead.Prepare(held.Object, typeof(Moment));
            again = CodeAhead.Prepare(held.Object, typeof(Moment));
            other = CodeAhead.Prepare(held.Object, typeof(Outside));
        });

        Assert.True(await first > 0);
        // The second request for the same type finds nothing left to prepare, while another type
        // still has its own methods.
        Assert.Equal(0, await again);
        Assert.True(await other > 0);
    }

    [Fact]
    public void The_runtimes_own_code_is_not_followed()
    {
        var methods = CodeAhead.MethodsOf(typeof(Outside));

        // Each listed method is counted as prepared, and the calls into string, Environment and
        // Path add none.
        Assert.Equal(methods.Length, CodeAhead.PrepareNow(methods));
    }

    private static (int Result, long Compiled) CompiledWhile(Func<int> run)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = run();
        return (result, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }

    // A moment's code: calls several deep, an object that it makes and calls through its base, and a closure.
    private static class Moment
    {
        /// <summary>
        /// Levels.One hands its 3 down unchanged, Area gives 40, and the closure adds its offset of
        /// 7 to 0.
        /// </summary>
        public const int Expected = 3 + 40 + 7;

        public static int Run()
        {
            Shape shape = new Square();
            var offset = 7;
            Func<int, int> shifted = value => value + offset;
            return Levels.One(3) + shape.Area() + shifted(0);
        }
    }

    private static class Unprepared
    {
        public static int Run()
        {
            Shape shape = new Circle();
            var offset = 7;
            Func<int, int> shifted = value => value + offset;
            return Levels.Other(3) + shape.Area() + shifted(0);
        }
    }

    private static class Levels
    {
        public static int One(int depth) => Two(depth);

        /// <summary>
        /// Goes to Four rather than to Two or Three, which preparing Moment reaches through One.
        /// </summary>
        public static int Other(int depth) => Four(depth);

        private static int Two(int depth) => Three(depth);

        private static int Three(int depth) => depth;

        private static int Four(int depth) => depth;
    }

    private abstract class Shape
    {
        public abstract int Area();
    }

    private sealed class Square : Shape
    {
        public override int Area() => 40;
    }

    /// <summary>
    /// The twin's own shape, so that its Area is not compiled along with that of Square.
    /// </summary>
    private sealed class Circle : Shape
    {
        public override int Area() => 40;
    }

    private sealed class Holder : Component
    {
        public int Held() => 1;
    }

    private static class Outside
    {
        public static string Run() => string.Concat(Environment.NewLine, Path.GetTempPath());
    }
}
