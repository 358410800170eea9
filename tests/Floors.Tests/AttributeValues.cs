/*
 * Finds which types of one assembly an attribute's arguments name, by acting as the type provider
 * for the metadata decoder. TypesNamedBy starts the decoding, and the decoder calls back into the
 * Get methods for the types that it meets. Those that belong to the assembly are noted in m_Named
 * on the way, and the Named values returned let the decoder go on, for instance to learn how many
 * bytes an enumeration takes. Because m_Named is shared by the calls, one instance can decode one
 * attribute at a time.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Quillane.Floors.Tests;

/// <summary>
/// Reads an attribute's arguments for the types of one assembly that they name. An argument given as typeof(X) is
/// stored as X's name, and an enumeration's value is read through its type, so neither shows among the tokens.
/// </summary>
sealed class AttributeValues(MetadataReader metadata) : ICustomAttributeTypeProvider<AttributeValues.Named>
{
    /// <summary>A type as an attribute's value knows it: one of ours, a primitive, or another assembly's by name.</summary>
    public sealed record Named(
        TypeDefinitionHandle Ours = default,
        PrimitiveTypeCode? Primitive = null,
        string? Name = null
    );

    readonly string m_Assembly = metadata.GetString(metadata.GetAssemblyDefinition().Name);
    /// <summary>
    /// Maps full names, in the form that serialized names use, to the assembly's own types.
    /// </summary>
    readonly Dictionary<string, TypeDefinitionHandle> m_ByName = ByName(metadata);
    readonly List<TypeDefinitionHandle> m_Named = [];

    /// <summary>
    /// The decoded values are dropped; what counts is what the callbacks noted. The result is a
    /// copy, so the next call's Clear does not touch it, and a type named twice is in it twice.
    /// </summary>
    public ImmutableArray<TypeDefinitionHandle> TypesNamedBy(CustomAttribute attribute)
    {
        m_Named.Clear();
        attribute.DecodeValue(this);
        return [.. m_Named];
    }

    static Dictionary<string, TypeDefinitionHandle> ByName(MetadataReader metadata)
    {
        var names = new Dictionary<string, TypeDefinitionHandle>(StringComparer.Ordinal);
        foreach (var handle in metadata.TypeDefinitions)
            names.TryAdd(FullName(metadata, handle), handle);
        return names;
    }

    // The name that a serialized type name gives: the namespace, the outer types with '+', the type.
    static string FullName(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        string name = metadata.GetString(type.Name);
        // A nested type has no namespace of its own in the metadata, so the outermost type
        // supplies it: Inner in N.Outer becomes N.Outer+Inner.
        if (!type.GetDeclaringType().IsNil)
            return FullName(metadata, type.GetDeclaringType()) + "+" + name;
        string space = metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    /// <summary>
    /// Reached for a type that a signature refers to directly, such as a constructor parameter of
    /// one of the assembly's enumerations, so that counts as named too.
    /// </summary>
    public Named GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
    {
        m_Named.Add(handle);
        return new(Ours: handle);
    }

    /// <summary>
    /// Keeps the assembly in the name, because GetUnderlyingEnumType may have to load the type by
    /// it.
    /// </summary>
    public Named GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
        new(Name: QualifiedName(handle));

    string QualifiedName(TypeReferenceHandle handle)
    {
        var reference = metadata.GetTypeReference(handle);
        string name = metadata.GetString(reference.Name);
        var scope = reference.ResolutionScope;
        if (scope.Kind == HandleKind.TypeReference)
        {
            string outer = QualifiedName((TypeReferenceHandle)scope);
            // The outer name may already end in its assembly, so the nested name goes in before
            // the comma: "N.Outer, Lib" and Inner give "N.Outer+Inner, Lib".
            int comma = outer.IndexOf(',');
            return comma < 0 ? outer + "+" + name : outer[..comma] + "+" + name + outer[comma..];
        }
        string space = metadata.GetString(reference.Namespace);
        string full = space.Length == 0 ? name : space + "." + name;
        return scope.Kind == HandleKind.AssemblyReference
            ? full + ", " + metadata.GetString(metadata.GetAssemblyReference((AssemblyReferenceHandle)scope).Name)
            : full;
    }

    public Named GetTypeFromSerializedName(string name)
    {
        var parsed = TypeName.Parse(name);
        // Must come before the name is stripped down, which loses the generic arguments. For an
        // array of List of Mine, Mine is noted here, while the code below is left with List alone.
        NoteOurs(parsed);
        while (parsed.IsArray || parsed.IsPointer || parsed.IsByRef)
            parsed = parsed.GetElementType();
        if (parsed.IsConstructedGenericType)
            parsed = parsed.GetGenericTypeDefinition();
        return IsOurs(parsed) && m_ByName.TryGetValue(parsed.FullName, out var handle)
            ? new(Ours: handle)
            : new(Name: name);
    }

    /// <summary>
    /// A serialized name may leave out its assembly. Such a name passes here, and the lookup in
    /// m_ByName that follows decides: System.String passes but is not found there.
    /// </summary>
    bool IsOurs(TypeName name) => name.AssemblyName is null || name.AssemblyName.Name == m_Assembly;

    /// <summary>
    /// Goes down through arrays, pointers and references to the element, and through a generic type
    /// to its definition and its arguments, so that a type is noted however deep it is nested.
    /// </summary>
    void NoteOurs(TypeName name)
    {
        if (name.IsArray || name.IsPointer || name.IsByRef)
        {
            NoteOurs(name.GetElementType());
            return;
        }
        if (name.IsConstructedGenericType)
        {
            NoteOurs(name.GetGenericTypeDefinition());
            foreach (var argument in name.GetGenericArguments())
                NoteOurs(argument);
            return;
        }
        if (IsOurs(name) && m_ByName.TryGetValue(name.FullName, out var handle))
            m_Named.Add(handle);
    }

    /// <summary>
    /// The decoder needs this to know how many bytes to read for the value; a wrong answer would
    /// shift the arguments after it.
    /// </summary>
    public PrimitiveTypeCode GetUnderlyingEnumType(Named type)
    {
        if (!type.Ours.IsNil)
        {
            // An enumeration's one instance field holds its value; its signature is FIELD then the primitive's code.
            foreach (var handle in metadata.GetTypeDefinition(type.Ours).GetFields())
            {
                var field = metadata.GetFieldDefinition(handle);
                // The enumeration's named members are static fields and are passed over.
                if ((field.Attributes & System.Reflection.FieldAttributes.Static) != 0)
                    continue;
                // For an enumeration of int the two bytes are 6 and 8, and 8 is
                // PrimitiveTypeCode.Int32.
                var signature = metadata.GetBlobReader(field.Signature);
                signature.ReadByte();
                return (PrimitiveTypeCode)signature.ReadByte();
            }
            throw new InvalidOperationException($"{FullName(metadata, type.Ours)} is not an enumeration");
        }
        // A type outside the assembly has no definition in this metadata, so it is looked up at
        // run time. That works if the test process can load it; otherwise the exception says which
        // one is missing.
        var elsewhere =
            Type.GetType(type.Name!)
            ?? throw new InvalidOperationException(
                $"an attribute names the enumeration {type.Name}, which is not found"
            );
        return Type.GetTypeCode(Enum.GetUnderlyingType(elsewhere)) switch
        {
            TypeCode.Byte => PrimitiveTypeCode.Byte,
            TypeCode.SByte => PrimitiveTypeCode.SByte,
            TypeCode.Int16 => PrimitiveTypeCode.Int16,
            TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
            TypeCode.Int32 => PrimitiveTypeCode.Int32,
            TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
            TypeCode.Int64 => PrimitiveTypeCode.Int64,
            TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
            var other => throw new InvalidOperationException($"{type.Name} is an enumeration of {other}"),
        };
    }

    /// <summary>
    /// A primitive is none of the assembly's own types, so nothing is noted.
    /// </summary>
    public Named GetPrimitiveType(PrimitiveTypeCode typeCode) => new(Primitive: typeCode);

    public Named GetSystemType() => new(Name: "System.Type");

    /// <summary>
    /// Takes both forms: the bare name from GetSystemType and the one with an assembly from a type
    /// reference. The comma in the prefix keeps out longer names such as "System.TypeCode, Lib".
    /// </summary>
    public bool IsSystemType(Named type) =>
        type.Name is { } name && name.StartsWith("System.Type,", StringComparison.Ordinal)
        || type.Name == "System.Type";

    /// <summary>
    /// The result does not record that it is an array, since the element type is what matters here;
    /// that type was noted when it was itself read.
    /// </summary>
    public Named GetSZArrayType(Named elementType) => elementType with { };
}
