using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quillane.Floors.Tests;

/// <summary>
/// One use of a type of the same assembly: the source file that holds the using code, the type whose code or
/// declaration it is, and the type it names.
/// </summary>
public sealed record TypeTie(string File, string User, string Used, string UsedFile);

/// <summary>
/// Reads every use of a type by another type of one compiled assembly, from its metadata, the code of its methods and
/// its portable debug file, which says what source file each method and type comes from. Only uses within the assembly
/// count: what it takes from the engine, the tables or the framework is no tie between its areas. A call ties to the
/// file that holds the method, which for a type written in several folders is not always the type's own.
/// A constant is copied into the code that reads it, and nameof leaves only a string, so a tie made by those alone
/// does not show.
/// </summary>
public static class TypeTies
{
    // The debug file's record of the source files of a type that has no code of its own, such as an enumeration.
    static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>
    /// Every tie of the assembly at <paramref name="assemblyPath"/>, with each file given relative to
    /// <paramref name="sourceFolder"/> (such as "src/Client"). Code from a file outside that folder counts for the
    /// type's own file.
    /// </summary>
    public static IReadOnlyList<TypeTie> Of(string assemblyPath, string sourceFolder)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        if (
            !pe.TryOpenAssociatedPortablePdb(assemblyPath, path => File.OpenRead(path), out var pdbProvider, out _)
            || pdbProvider is null
        )
            throw new InvalidOperationException($"{assemblyPath} has no portable debug file beside it");
        using (pdbProvider)
            return new Reader(pe, pdbProvider.GetMetadataReader(), "/" + sourceFolder.Trim('/') + "/").Read();
    }

    sealed class Reader(PEReader pe, MetadataReader pdb, string folder)
    {
        readonly MetadataReader m_Metadata = pe.GetMetadataReader();
        readonly Dictionary<TypeDefinitionHandle, string> m_FileOf = [];
        readonly Dictionary<DocumentHandle, string?> m_Documents = [];
        readonly HashSet<TypeTie> m_Ties = [];
        AttributeValues? m_AttributeValues;

        public IReadOnlyList<TypeTie> Read()
        {
            foreach (var type in m_Metadata.TypeDefinitions)
                FileOf(type);
            foreach (var handle in m_Metadata.TypeDefinitions)
                ReadType(handle);
            return
            [
                .. m_Ties
                    .OrderBy(tie => tie.File, StringComparer.Ordinal)
                    .ThenBy(tie => tie.Used, StringComparer.Ordinal),
            ];
        }

        void ReadType(TypeDefinitionHandle handle)
        {
            var type = m_Metadata.GetTypeDefinition(handle);
            string file = FileOf(handle);
            var user = Outermost(handle);
            if (file.Length == 0)
                return;
            TieAll(file, user, TypesOf(type.BaseType));
            foreach (var implementation in type.GetInterfaceImplementations())
                TieAll(file, user, TypesOf(m_Metadata.GetInterfaceImplementation(implementation).Interface));
            TieAttributes(file, user, type.GetCustomAttributes());
            TieConstraints(file, user, type.GetGenericParameters());
            foreach (var fieldHandle in type.GetFields())
            {
                var field = m_Metadata.GetFieldDefinition(fieldHandle);
                string fieldFile = FieldFile(type, field) ?? file;
                TieAll(fieldFile, user, field.DecodeSignature(Collector.Instance, null));
                TieAttributes(fieldFile, user, field.GetCustomAttributes());
            }
            foreach (var propertyHandle in type.GetProperties())
            {
                var property = m_Metadata.GetPropertyDefinition(propertyHandle);
                var accessors = property.GetAccessors();
                string propertyFile = AccessorFile(accessors.Getter, accessors.Setter) ?? file;
                var signature = property.DecodeSignature(Collector.Instance, null);
                TieAll(propertyFile, user, signature.ReturnType);
                foreach (var parameter in signature.ParameterTypes)
                    TieAll(propertyFile, user, parameter);
                TieAttributes(propertyFile, user, property.GetCustomAttributes());
            }
            foreach (var eventHandle in type.GetEvents())
            {
                var declared = m_Metadata.GetEventDefinition(eventHandle);
                var accessors = declared.GetAccessors();
                string eventFile = AccessorFile(accessors.Adder, accessors.Remover) ?? file;
                TieAll(eventFile, user, TypesOf(declared.Type));
                TieAttributes(eventFile, user, declared.GetCustomAttributes());
            }
            foreach (var methodHandle in type.GetMethods())
                ReadMethod(methodHandle, file, user);
        }

        void ReadMethod(MethodDefinitionHandle handle, string typeFile, TypeDefinitionHandle user)
        {
            var method = m_Metadata.GetMethodDefinition(handle);
            string file = MethodFile(handle) ?? typeFile;
            var signature = method.DecodeSignature(Collector.Instance, null);
            TieAll(file, user, signature.ReturnType);
            foreach (var parameter in signature.ParameterTypes)
                TieAll(file, user, parameter);
            TieAttributes(file, user, method.GetCustomAttributes());
            foreach (var parameterHandle in method.GetParameters())
                TieAttributes(file, user, m_Metadata.GetParameter(parameterHandle).GetCustomAttributes());
            TieConstraints(file, user, method.GetGenericParameters());
            if (method.RelativeVirtualAddress == 0)
                return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
            {
                var locals = m_Metadata.GetStandaloneSignature(body.LocalSignature);
                foreach (var local in locals.DecodeLocalSignature(Collector.Instance, null))
                    TieAll(file, user, local);
            }
            // A constructor holds the first values of the fields of every file of its type: each instruction
            // counts for the file of its own line.
            var lines = Lines(handle);
            int line = 0;
            string at = file;
            foreach (var (offset, token) in Il.Tokens(body.GetILReader()))
            {
                for (; line < lines.Count && lines[line].Offset <= offset; line++)
                    at = lines[line].File ?? file;
                TieCode(at, user, MetadataTokens.EntityHandle(token));
            }
        }

        /// <summary>Where in its code a method's lines change file, by the offset of the line's first instruction.</summary>
        List<(int Offset, string? File)> Lines(MethodDefinitionHandle method)
        {
            var lines = new List<(int, string?)>();
            var information = pdb.GetMethodDebugInformation(method);
            if (information.SequencePointsBlob.IsNil)
                return lines;
            foreach (var point in information.GetSequencePoints())
                lines.Add((point.Offset, Document(point.Document)));
            return lines;
        }

        string? AccessorFile(MethodDefinitionHandle first, MethodDefinitionHandle second) =>
            (first.IsNil ? null : MethodFile(first)) ?? (second.IsNil ? null : MethodFile(second));

        /// <summary>
        /// The file of a field that the compiler made for a property or a lambda, which is that of the property or the
        /// lambda: the type's own file may be another of the files of a partial type. Null for any other field.
        /// </summary>
        string? FieldFile(TypeDefinition type, FieldDefinition field)
        {
            string name = m_Metadata.GetString(field.Name);
            if (name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            {
                string property = name[1..name.IndexOf('>')];
                foreach (var handle in type.GetProperties())
                {
                    var declared = m_Metadata.GetPropertyDefinition(handle);
                    if (m_Metadata.GetString(declared.Name) == property)
                        return AccessorFile(declared.GetAccessors().Getter, declared.GetAccessors().Setter);
                }
            }
            // The cache of a lambda that captures nothing, "<>9__N_M", beside the lambda itself, "<...>b__N_M".
            if (name.StartsWith("<>9__", StringComparison.Ordinal))
            {
                string lambda = ">b__" + name["<>9__".Length..];
                foreach (var handle in type.GetMethods())
                    if (
                        m_Metadata
                            .GetString(m_Metadata.GetMethodDefinition(handle).Name)
                            .EndsWith(lambda, StringComparison.Ordinal)
                    )
                        return MethodFile(handle);
            }
            return null;
        }

        /// <summary>A token of a method's code: a method of ours ties to the file that holds that method.</summary>
        void TieCode(string file, TypeDefinitionHandle user, EntityHandle handle)
        {
            if (handle.Kind == HandleKind.MethodDefinition)
            {
                TieMethod(file, user, (MethodDefinitionHandle)handle);
                return;
            }
            if (handle.Kind == HandleKind.MethodSpecification)
            {
                var instantiation = m_Metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                if (instantiation.Method.Kind == HandleKind.MethodDefinition)
                {
                    TieMethod(file, user, (MethodDefinitionHandle)instantiation.Method);
                    TieAll(
                        file,
                        user,
                        [.. instantiation.DecodeSignature(Collector.Instance, null).SelectMany(type => type)]
                    );
                    return;
                }
            }
            TieAll(file, user, TypesOf(handle));
        }

        void TieMethod(string file, TypeDefinitionHandle user, MethodDefinitionHandle method)
        {
            var outer = Outermost(m_Metadata.GetMethodDefinition(method).GetDeclaringType());
            string usedFile = MethodFile(method) ?? FileOf(outer);
            if (outer == user && usedFile == file)
                return;
            m_Ties.Add(new(file, NameOf(user), NameOf(outer), usedFile));
        }

        /// <summary>The attribute's class, and the types that its arguments name: a typeof, an enumeration.</summary>
        void TieAttributes(string file, TypeDefinitionHandle user, CustomAttributeHandleCollection attributes)
        {
            m_AttributeValues ??= new(m_Metadata);
            foreach (var handle in attributes)
            {
                var attribute = m_Metadata.GetCustomAttribute(handle);
                TieAll(file, user, TypesOf(attribute.Constructor));
                TieAll(file, user, m_AttributeValues.TypesNamedBy(attribute));
            }
        }

        void TieConstraints(string file, TypeDefinitionHandle user, GenericParameterHandleCollection parameters)
        {
            foreach (var parameter in parameters)
            foreach (var constraint in m_Metadata.GetGenericParameter(parameter).GetConstraints())
                TieAll(file, user, TypesOf(m_Metadata.GetGenericParameterConstraint(constraint).Type));
        }

        void TieAll(string file, TypeDefinitionHandle user, ImmutableArray<TypeDefinitionHandle> used)
        {
            foreach (var handle in used)
            {
                var outer = Outermost(handle);
                if (outer == user)
                    continue;
                m_Ties.Add(new(file, NameOf(user), NameOf(outer), FileOf(outer)));
            }
        }

        /// <summary>The types of ours that a handle in code or a signature names, with their type arguments.</summary>
        ImmutableArray<TypeDefinitionHandle> TypesOf(EntityHandle handle)
        {
            if (handle.IsNil)
                return [];
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    return [(TypeDefinitionHandle)handle];
                case HandleKind.TypeSpecification:
                    return m_Metadata
                        .GetTypeSpecification((TypeSpecificationHandle)handle)
                        .DecodeSignature(Collector.Instance, null);
                case HandleKind.MethodDefinition:
                    return [m_Metadata.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()];
                case HandleKind.FieldDefinition:
                    return [m_Metadata.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()];
                case HandleKind.MethodSpecification:
                {
                    var instantiation = m_Metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                    return
                    [
                        .. TypesOf(instantiation.Method),
                        .. instantiation.DecodeSignature(Collector.Instance, null).SelectMany(type => type),
                    ];
                }
                case HandleKind.MemberReference:
                {
                    var member = m_Metadata.GetMemberReference((MemberReferenceHandle)handle);
                    var parent = TypesOf(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Field)
                        return [.. parent, .. member.DecodeFieldSignature(Collector.Instance, null)];
                    var signature = member.DecodeMethodSignature(Collector.Instance, null);
                    return [.. parent, .. signature.ReturnType, .. signature.ParameterTypes.SelectMany(type => type)];
                }
                case HandleKind.StandaloneSignature:
                {
                    var standalone = m_Metadata.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    if (standalone.GetKind() != StandaloneSignatureKind.Method)
                        return [];
                    var signature = standalone.DecodeMethodSignature(Collector.Instance, null);
                    return [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(type => type)];
                }
                default:
                    return [];
            }
        }

        TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
        {
            while (true)
            {
                var declaring = m_Metadata.GetTypeDefinition(handle).GetDeclaringType();
                if (declaring.IsNil)
                    return handle;
                handle = declaring;
            }
        }

        string NameOf(TypeDefinitionHandle handle)
        {
            var type = m_Metadata.GetTypeDefinition(handle);
            string name = m_Metadata.GetString(type.Name);
            string space = m_Metadata.GetString(type.Namespace);
            return space.Length == 0 ? name : space + "." + name;
        }

        /// <summary>
        /// The source file of a type within the folder, or "" for one that has none (such as those the compiler adds).
        /// A type written in several files counts for the one named after it, else for the first.
        /// </summary>
        string FileOf(TypeDefinitionHandle handle)
        {
            if (m_FileOf.TryGetValue(handle, out string? known))
                return known;
            var files = new List<string>();
            var type = m_Metadata.GetTypeDefinition(handle);
            foreach (var method in type.GetMethods())
                if (MethodFile(method) is { } file)
                    files.Add(file);
            foreach (var information in pdb.GetCustomDebugInformation(handle))
            {
                var record = pdb.GetCustomDebugInformation(information);
                if (pdb.GetGuid(record.Kind) != TypeDefinitionDocuments)
                    continue;
                var blob = pdb.GetBlobReader(record.Value);
                while (blob.RemainingBytes > 0)
                    if (Document(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())) is { } file)
                        files.Add(file);
            }
            foreach (var nested in type.GetNestedTypes())
                if (FileOf(nested) is { Length: > 0 } file)
                    files.Add(file);
            string name = m_Metadata.GetString(type.Name);
            int tick = name.IndexOf('`');
            if (tick >= 0)
                name = name[..tick];
            string chosen =
                files.FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == name)
                ?? files.FirstOrDefault(file => Path.GetFileName(file).StartsWith(name + ".", StringComparison.Ordinal))
                ?? files.FirstOrDefault()
                ?? "";
            m_FileOf[handle] = chosen;
            return chosen;
        }

        string? MethodFile(MethodDefinitionHandle method)
        {
            var information = pdb.GetMethodDebugInformation(method);
            if (!information.Document.IsNil)
                return Document(information.Document);
            if (information.SequencePointsBlob.IsNil)
                return null;
            foreach (var point in information.GetSequencePoints())
                if (Document(point.Document) is { } file)
                    return file;
            return null;
        }

        string? Document(DocumentHandle handle)
        {
            if (m_Documents.TryGetValue(handle, out string? known))
                return known;
            string path = pdb.GetString(pdb.GetDocument(handle).Name).Replace('\\', '/');
            int at = path.LastIndexOf(folder, StringComparison.Ordinal);
            string? file = at < 0 ? null : path[(at + folder.Length)..];
            m_Documents[handle] = file;
            return file;
        }
    }

    /// <summary>Gathers the types of ours that a signature names, through arrays, pointers and type arguments.</summary>
    sealed class Collector : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        public static readonly Collector Instance = new();

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(
            MetadataReader reader,
            TypeDefinitionHandle handle,
            byte rawTypeKind
        ) => [handle];

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(
            MetadataReader reader,
            TypeReferenceHandle handle,
            byte rawTypeKind
        ) => [];

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(
            MetadataReader reader,
            object? context,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, context);

        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(
            ImmutableArray<TypeDefinitionHandle> genericType,
            ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments
        ) => [.. genericType, .. typeArguments.SelectMany(type => type)];

        public ImmutableArray<TypeDefinitionHandle> GetArrayType(
            ImmutableArray<TypeDefinitionHandle> elementType,
            ArrayShape shape
        ) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) =>
            elementType;

        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(
            ImmutableArray<TypeDefinitionHandle> elementType
        ) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) =>
            elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) =>
            elementType;

        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(
            ImmutableArray<TypeDefinitionHandle> modifier,
            ImmutableArray<TypeDefinitionHandle> unmodifiedType,
            bool isRequired
        ) => unmodifiedType;

        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(
            MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature
        ) => [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(type => type)];

        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? context, int index) => [];

        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? context, int index) => [];

        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
    }
}
