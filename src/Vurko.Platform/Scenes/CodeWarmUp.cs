using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vurko.Platform.Scenes;

/// <summary>
/// Compiles the code of components ahead of its first call, off the main thread, so the frame that
/// first runs it (a scene's activation, its first frame) does not stop to compile hundreds of
/// creation, enable and per-frame calls. What cannot be compiled ahead (open generics, abstract
/// members) simply waits for its first call.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Every concrete component type of the assembly, its own methods and constructors.</summary>
    public static int PrepareComponents(Assembly assembly)
    {
        int n = 0;
        foreach (var type in LoadableTypes(assembly))
        {
            if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type)) continue;
            n += Prepare(type);
        }
        return n;
    }

    /// <summary>The component types of a built scene, each once, with their bases up to <see cref="Component"/>.</summary>
    public static int PrepareComponents(Scene scene)
    {
        var seen = new HashSet<Type>();
        int n = 0;
        foreach (var c in scene.AllComponents)
        {
            for (var t = c.GetType(); t != null && t != typeof(Component) && seen.Add(t); t = t.BaseType) n += Prepare(t);
        }
        return n;
    }

    /// <summary>Compiles the type's own methods and constructors; the number compiled.</summary>
    public static int Prepare(Type type)
    {
        if (type.ContainsGenericParameters) return 0;
        MethodInfo[] methods;
        ConstructorInfo[] constructors;
        try
        {
            methods = type.GetMethods(Declared);
            constructors = type.GetConstructors(Declared);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return 0;
        }
        int n = 0;
        foreach (var m in methods)
        {
            if (!m.IsAbstract && !m.ContainsGenericParameters && Prepare(m)) n++;
        }
        foreach (var c in constructors)
        {
            if (Prepare(c)) n++;
        }
        return n;
    }

    static bool Prepare(MethodBase method)
    {
        if ((method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) != MethodImplAttributes.IL) return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Left for its first call, which meets whatever this met where it can be seen; compiling
            // ahead must never break a scene's load.
            return false;
        }
    }

    static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }
}
