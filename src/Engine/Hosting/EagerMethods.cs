using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Quillane.Engine;

/// <summary>
/// Compiles the methods that an assembly marks to be compiled fully at their first call
/// (<see cref="MethodImplOptions.AggressiveOptimization"/>): the code compiled ahead of time leaves them out, so the
/// frame that first calls one would otherwise wait for the compiler. A screen whose busy frames come after a load,
/// such as the battle, compiles them while it loads.
/// </summary>
public static class EagerMethods
{
    static readonly HashSet<Assembly> s_compiled = [];

    /// <summary>
    /// Compiles the assembly's marked methods on this thread, once a process, and gives what it compiled; generic
    /// ones are left to their first call, since each of their instantiations is compiled apart.
    /// </summary>
    public static MethodBase[] Compile(Assembly assembly)
    {
        if (!s_compiled.Add(assembly))
            return [];
        var compiled = new List<MethodBase>();
        foreach (var method in Marked(assembly))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled.Add(method);
            }
            catch (Exception exception)
            {
                // Its first call compiles it then, as it would have without this.
                Log.Warning($"{method.DeclaringType}.{method.Name} was not compiled beforehand: {exception.Message}");
            }
        }
        return [.. compiled];
    }

    /// <summary>The marked methods, read from the assembly's metadata so that none of its other types is loaded.</summary>
    static unsafe List<MethodBase> Marked(Assembly assembly)
    {
        var marked = new List<MethodBase>();
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return marked;
        var reader = new MetadataReader(blob, length);
        foreach (var handle in reader.MethodDefinitions)
        {
            var definition = reader.GetMethodDefinition(handle);
            if (
                (definition.ImplAttributes & System.Reflection.MethodImplAttributes.AggressiveOptimization) != 0
                && definition.GetGenericParameters().Count == 0
                && reader.GetTypeDefinition(definition.GetDeclaringType()).GetGenericParameters().Count == 0
                && assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(handle)) is { } method
            )
                marked.Add(method);
        }
        return marked;
    }
}
