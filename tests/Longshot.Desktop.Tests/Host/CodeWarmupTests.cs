using System.Runtime.InteropServices;
using Longshot.Desktop.Host;
using Xunit;

namespace Longshot.Desktop.Tests.Host;

public sealed class CodeWarmupTests
{
    private abstract class Shapes
    {
        public abstract float Area();

        public static T First<T>(T[] items) => items[0];

        [DllImport("libc", EntryPoint = "getpid")]
        public static extern int ProcessId();
    }

    private sealed class Square(float side) : Shapes
    {
        public override float Area() => side * side;

        private static float Twice(float x) => x * 2;
    }

    private sealed class Box<T>
    {
        public T? Held { get; set; }
    }

    [Fact]
    public void WarmsConcreteCodeAndLeavesWhatCannotBeCompiledAheadWithoutFailing()
    {
        // Square: its constructor, Area and Twice. Shapes: only its constructor; the abstract, the
        // generic and the native method are left. Box<T> is an open generic and left whole.
        Assert.Equal(3, CodeWarmup.Warm(typeof(Square)));
        Assert.Equal(1, CodeWarmup.Warm(typeof(Shapes)));
        Assert.Equal(0, CodeWarmup.Warm(typeof(Box<>)));
    }

    [Fact]
    public void WarmsEveryGameAssemblyWithoutFailing()
    {
        var assemblies = CodeWarmup.GameAssemblies;

        Assert.Contains(assemblies, a => a.GetName().Name == "Jitter2");
        Assert.All(assemblies, a => Assert.True(CodeWarmup.Warm(a) > 100, a.GetName().Name));
    }
}
