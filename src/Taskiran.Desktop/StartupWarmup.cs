using System.Reflection;
using System.Runtime.CompilerServices;

namespace Taskiran.Desktop;

/// <summary>
/// Compiles the game's own code on other threads while the window opens. Opening it holds the main thread for a few
/// hundred milliseconds inside the window and GL libraries; without this the menu's first frame then waits as long
/// again for the JIT, method by method, on the main thread. Compiling runs none of the code, so it cannot disturb the
/// game; a method it has not reached yet is simply compiled on first call as before.
/// </summary>
public static class StartupWarmup
{
    public static Task Begin(params Assembly[] assemblies) => Task.Run(() =>
    {
        var methods = new List<RuntimeMethodHandle>();
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
                Collect(type, methods);
        Parallel.ForEach(methods, Prepare);
    });

    private static void Collect(Type type, List<RuntimeMethodHandle> into)
    {
        if (type.ContainsGenericParameters) return;
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(all))
            if (!m.IsAbstract && !m.ContainsGenericParameters && (m.Attributes & MethodAttributes.PinvokeImpl) == 0)
                into.Add(m.MethodHandle);
        foreach (var c in type.GetConstructors(all)) into.Add(c.MethodHandle);
    }

    private static void Prepare(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException
                                      or BadImageFormatException or MemberAccessException)
        {
            // A method the runtime will not compile ahead of its first call is compiled then, as it always was.
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }
}
