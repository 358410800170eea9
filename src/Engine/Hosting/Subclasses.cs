using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Quillane.Engine;

/// <summary>
/// Finds the classes derived from a class in the class's own assembly, from the assembly's metadata: asking an assembly
/// for its types loads every one of them, which for the game's own takes a good share of its start.
/// </summary>
public static class Subclasses
{
    /// <summary>The classes derived from <paramref name="baseClass"/>, at any depth, that are not abstract.</summary>
    public static unsafe IReadOnlyList<Type> Of(Type baseClass)
    {
        var assembly = baseClass.Assembly;
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return [.. assembly.GetTypes().Where(type => type.IsSubclassOf(baseClass) && !type.IsAbstract)];

        var reader = new MetadataReader(blob, length);
        var root = MetadataTokens.EntityHandle(baseClass.MetadataToken);
        var family = new HashSet<EntityHandle> { root };
        // A class may come before the class that it derives from, so the search goes on until a pass finds no more.
        for (var grew = true; grew; )
        {
            grew = false;
            foreach (var handle in reader.TypeDefinitions)
                if (family.Contains(Definition(reader, reader.GetTypeDefinition(handle).BaseType)))
                    grew |= family.Add(handle);
        }
        return
        [
            .. reader
                .TypeDefinitions.Where(handle => family.Contains(handle) && handle != root)
                .Where(handle => (reader.GetTypeDefinition(handle).Attributes & TypeAttributes.Abstract) == 0)
                .Select(handle => assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(handle))),
        ];
    }

    /// <summary>The class itself, or the generic class of which it is a use.</summary>
    static EntityHandle Definition(MetadataReader reader, EntityHandle type)
    {
        if (type.Kind != HandleKind.TypeSpecification)
            return type;
        var signature = reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)type).Signature);
        if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
            return default;
        signature.ReadCompressedInteger();
        return signature.ReadTypeHandle();
    }
}
