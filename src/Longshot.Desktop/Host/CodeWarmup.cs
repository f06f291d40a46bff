using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Longshot.Engine;

namespace Longshot.Desktop.Host;

/// <summary>
/// Compiles the game's code on a background thread once the first level is on screen. Code runs
/// compiled on first use, so the first shot, the first bullet camera, the first victory, the map and
/// the second level each compiled hundreds of methods in the frame that met them (frames of 100 to
/// 250 ms); warmed here, those frames find their code ready. Started after the first level, not
/// before, because sharing the cores with start-up made the first level come no sooner.
/// </summary>
public static class CodeWarmup
{
    /// <summary>The assemblies whose code the game meets during play, in the order they are warmed.</summary>
    public static Assembly[] GameAssemblies =>
    [
        typeof(Longshot.Game.Startup.GameBootstrap).Assembly,
        typeof(World).Assembly,
        // The physics, which the engine wraps: a kill's ragdoll meets much of it.
        .. typeof(World).Assembly.GetReferencedAssemblies().Where(a => a.Name == "Jitter2").Select(Assembly.Load),
        typeof(Longshot.Tools.Autoplay.Marksman).Assembly,
        typeof(CodeWarmup).Assembly,
    ];

    /// <summary>Starts warming on a background thread of low priority; logs what it did when done.</summary>
    public static Thread Start(Log log, IReadOnlyList<Assembly> assemblies)
    {
        var thread = new Thread(() =>
        {
            long started = Stopwatch.GetTimestamp();
            int methods = assemblies.Sum(Warm);
            log.Info($"[Warmup]: compiled {methods} methods of the game's code in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.0} s, beside the play.");
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "code warm-up",
        };
        thread.Start();
        return thread;
    }

    /// <summary>Compiles every method of the assembly that can be compiled without type arguments; returns how many.</summary>
    public static int Warm(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            types = [.. partial.Types.OfType<Type>()];
        }

        return types.Sum(Warm);
    }

    /// <summary>Compiles the type's own methods and constructors; open generics, abstract members and
    /// what the runtime refuses to compile ahead are left for their first call.</summary>
    public static int Warm(Type type)
    {
        if (type.ContainsGenericParameters)
            return 0;
        const BindingFlags own = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        int warmed = 0;
        foreach (var method in type.GetMethods(own).Cast<MethodBase>().Concat(type.GetConstructors(own)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0
                || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                warmed++;
            }
            catch (Exception)
            {
                // Whatever the runtime refuses is left to compile on first use, as it would have
                // without the warm-up: an error escaping this thread would end the game.
            }
        }

        return warmed;
    }
}
