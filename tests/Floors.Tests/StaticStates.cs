using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using Quillane.Engine;

namespace Quillane.Floors.Tests;

/// <summary>What a static field holds across a stop of the engine.</summary>
public enum StaticKind
{
    /// <summary>A value that cannot change: a readonly field of a type that holds nothing mutable.</summary>
    Constant,

    /// <summary>Stored, or emptied, by code that runs on <see cref="Runtime.Resetting"/> (or within <see cref="Runtime.Reset"/>).</summary>
    Cleared,

    /// <summary>Neither, but marked with <see cref="OutlivesResetAttribute"/>, or readonly and of a class so marked.</summary>
    Kept,

    /// <summary>State that nothing clears on the reset and no mark lets through.</summary>
    Loose,
}

/// <summary>
/// One static field of ours, by the name its code gives it (a property's, for an automatic property), with the reason
/// of its mark, or of its class's for a readonly field, if it has one.
/// </summary>
public sealed record StaticState(FieldInfo Field, string Name, StaticKind Kind, string? Reason)
{
    public override string ToString() => $"{Field.DeclaringType!.FullName}.{Name} ({Field.FieldType.Name}): {Kind}";
}

/// <summary>
/// Reads the static fields of compiled assemblies and sorts each by what becomes of it when the engine stops. Code that
/// runs on the reset is every method handed to <see cref="Runtime.Defaults"/> or <see cref="Runtime.Resetting"/>,
/// <see cref="Runtime.Reset"/> itself, and what they call within the assemblies read. A field is cleared when that code
/// stores it or empties the object it holds (<c>s_list.Clear()</c>), or when a method of that object is itself handed
/// over (<c>Runtime.Defaults(s_list.Clear)</c>).
/// </summary>
public static class StaticStates
{
    const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IReadOnlyList<StaticState> Of(params Assembly[] assemblies)
    {
        var code = new Code(assemblies);
        var cleared = code.Cleared();
        var states = new List<StaticState>();
        foreach (var assembly in assemblies)
        foreach (var type in assembly.GetTypes())
        {
            if (IsGenerated(type))
                continue;
            foreach (var field in type.GetFields(Declared))
            {
                if (field.IsLiteral)
                    continue;
                var (name, mark) = NameAndMark(field);
                var kind =
                    cleared.ContainsKey(Key(field)) ? StaticKind.Cleared
                    : !field.IsInitOnly ? StaticKind.Loose
                    : IsImmutable(field.FieldType, []) || IsTable(field.FieldType) ? StaticKind.Constant
                    : StaticKind.Loose;
                if (kind == StaticKind.Loose && field.IsInitOnly && mark is null)
                    mark = MarkOf(field.FieldType);
                if (kind == StaticKind.Loose && mark is not null)
                    kind = StaticKind.Kept;
                states.Add(new(field, name, kind, mark?.Reason));
            }
        }
        return states;
    }

    /// <summary>
    /// The statics of the assemblies that may begin a run otherwise than their reset leaves them, each with what to do:
    /// a value given where it is declared (or by the static constructor) and again by the reset, a collection declared
    /// with what the reset empties, a field that the static constructor reads, fills or writes besides handing the reset
    /// over (itself or through the methods it calls), a field that another class's reset writes (a nested class's
    /// too, whose static constructor runs apart), and a reset handed to <see cref="Runtime.Resetting"/> itself, which
    /// leaves the first run to the declarations, or to <see cref="Runtime.Defaults"/> by another method than the
    /// static constructor, which leaves the runs before it to them.
    /// </summary>
    public static IReadOnlyList<string> Drifts(params Assembly[] assemblies)
    {
        var code = new Code(assemblies);
        var cleared = code.Cleared();
        var used = code.UsedByStaticConstructors(assemblies, cleared);
        var faults = new List<string>();
        foreach (var by in code.Subscribers.Where(method => assemblies.Contains(method.Module.Assembly)))
            faults.Add(
                $"{by.DeclaringType!.FullName} hands a reset to Runtime.Resetting: hand it to Runtime.Defaults, which runs it at once too"
            );
        foreach (var by in code.Latecomers.Where(method => assemblies.Contains(method.Module.Assembly)))
            faults.Add(
                $"{Unnested(by.DeclaringType!).FullName} hands a reset to Runtime.Defaults outside its static constructor, in {by.Name}: hand it over in the static constructor, once"
            );
        foreach (var assembly in assemblies)
        foreach (var type in assembly.GetTypes())
        {
            if (IsGenerated(type))
                continue;
            var initialised = code.Initialised(type);
            foreach (var field in type.GetFields(Declared))
            {
                if (!cleared.TryGetValue(Key(field), out var clearing))
                    continue;
                string at = $"{type.FullName}.{NameAndMark(field).Item1}";
                if (clearing.Stored && initialised.ContainsKey(Key(field)))
                    faults.Add(
                        $"{at} is given a value where it is declared and again in the reset: give it in the reset alone"
                    );
                else if (initialised.TryGetValue(Key(field), out bool empty) && !empty)
                    faults.Add($"{at} is declared with what the reset empties: declare it empty");
                foreach (var user in used.GetValueOrDefault(Key(field), []))
                    faults.Add(
                        $"{at} is used by the static constructor of {user.Name} besides the reset, which may leave the first run otherwise: leave it to the reset"
                    );
                if (!clearing.Owners.Any(owner => Unnested(owner) == type))
                    faults.Add(
                        $"{at} is written by the reset of {string.Join(", ", clearing.Owners.Select(owner => owner.Name))}: write it in its own class's reset"
                    );
            }
        }
        return faults;
    }

    /// <summary>The class of ours that a method's code belongs to: a lambda's or a local function's is its writer's.</summary>
    static Type Unnested(Type type)
    {
        var at = type;
        while (
            at.DeclaringType is { } outer
            && (at.IsDefined(typeof(CompilerGeneratedAttribute), false) || at.Name.StartsWith('<'))
        )
            at = outer;
        return at;
    }

    static bool IsGenerated(Type type)
    {
        for (Type? at = type; at is not null; at = at.DeclaringType)
            if (at.IsDefined(typeof(CompilerGeneratedAttribute), false) || at.Name.StartsWith('<'))
                return true;
        return false;
    }

    /// <summary>The name of the field in the code, and its mark, an automatic property's on the property.</summary>
    static (string, OutlivesResetAttribute?) NameAndMark(FieldInfo field)
    {
        var mark = field.GetCustomAttribute<OutlivesResetAttribute>();
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            return (field.Name, mark);
        string name = field.Name[1..field.Name.IndexOf('>')];
        var property = field.DeclaringType!.GetProperty(name, Declared);
        return (name, mark ?? property?.GetCustomAttribute<OutlivesResetAttribute>());
    }

    /// <summary>The mark of a class whose instances, once made, never change: a readonly static may hold one.</summary>
    static OutlivesResetAttribute? MarkOf(Type type) => type.GetCustomAttribute<OutlivesResetAttribute>(inherit: true);

    /// <summary>An array of values that cannot change, which the game holds as a table of constants.</summary>
    static bool IsTable(Type type) =>
        type.IsArray && (IsTable(type.GetElementType()!) || IsImmutable(type.GetElementType()!, []));

    internal static (Module, int) Key(MemberInfo member) => (member.Module, member.MetadataToken);

    /// <summary>
    /// A type whose value, once held in a readonly field, cannot change: what the runtime keeps immutable, a delegate, an
    /// immutable or frozen collection of such, a read-only view of such, and a type whose fields are all readonly and of
    /// such types.
    /// </summary>
    public static bool IsImmutable(Type type, HashSet<Type> seen)
    {
        if (type.IsGenericParameter || type.IsPointer || type.IsByRef)
            return false;
        if (type.IsPrimitive || type.IsEnum || type == typeof(object) || s_Immutable.Contains(type))
            return true;
        if (typeof(Delegate).IsAssignableFrom(type))
            return true;
        if (type.IsArray)
            return false;
        if (!seen.Add(type))
            return true;
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            bool view =
                definition.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen"
                || s_ReadOnlyViews.Contains(definition)
                || definition == typeof(Nullable<>);
            if (view)
                return type.GetGenericArguments().All(argument => IsImmutable(argument, seen));
        }
        if (type.IsInterface || type.IsAbstract && !type.IsSealed)
            return false;
        for (Type? at = type; at is not null && at != typeof(object) && at != typeof(ValueType); at = at.BaseType)
            foreach (
                var field in at.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                if (!(field.IsInitOnly || type.IsValueType) || !IsImmutable(field.FieldType, seen))
                    return false;
        return true;
    }

    static readonly HashSet<Type> s_Immutable =
    [
        typeof(string),
        typeof(decimal),
        typeof(DateTime),
        typeof(DateTimeOffset),
        typeof(TimeSpan),
        typeof(Guid),
        typeof(Type),
        typeof(Uri),
        typeof(Version),
        typeof(System.Text.RegularExpressions.Regex),
        typeof(System.Text.Encoding),
        typeof(System.Globalization.CultureInfo),
    ];

    static readonly HashSet<Type> s_ReadOnlyViews =
    [
        typeof(IEnumerable<>),
        typeof(IReadOnlyCollection<>),
        typeof(IReadOnlyList<>),
        typeof(IReadOnlyDictionary<,>),
        typeof(IReadOnlySet<>),
        typeof(KeyValuePair<,>),
        typeof(ValueTuple<,>),
        typeof(ValueTuple<,,>),
        typeof(ValueTuple<,,,>),
        typeof(Tuple<,>),
        typeof(Tuple<,,>),
    ];

    /// <summary>The code of the assemblies, each method as the fields and methods that its instructions name.</summary>
    sealed class Code
    {
        readonly Dictionary<(Module, int), List<(ILOpCode Op, MemberInfo Member)>> m_Methods = [];
        static readonly MethodInfo s_AddResetting = typeof(Runtime).GetEvent(nameof(Runtime.Resetting))!.AddMethod!;
        static readonly MethodInfo s_Reset = typeof(Runtime).GetMethod(nameof(Runtime.Reset))!;
        static readonly MethodInfo s_Defaults = typeof(Runtime).GetMethod(nameof(Runtime.Defaults))!;
        readonly Dictionary<(Module, int), MethodBase> m_Bases = [];

        public Code(IEnumerable<Assembly> assemblies)
        {
            foreach (var assembly in assemblies.Append(typeof(Runtime).Assembly).Distinct())
                Read(assembly);
        }

        void Read(Assembly assembly)
        {
            var module = assembly.ManifestModule;
            using var stream = File.OpenRead(assembly.Location);
            using var pe = new PEReader(stream);
            var metadata = pe.GetMetadataReader();
            foreach (var handle in metadata.MethodDefinitions)
            {
                var definition = metadata.GetMethodDefinition(handle);
                if (definition.RelativeVirtualAddress == 0)
                    continue;
                var method = module.ResolveMethod(MetadataTokens.GetToken(handle))!;
                var typeArguments = method.DeclaringType is { IsGenericType: true } declaring
                    ? declaring.GetGenericArguments()
                    : null;
                var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
                var body = pe.GetMethodBody(definition.RelativeVirtualAddress);
                var bytes = body.GetILBytes()!;
                var instructions = new List<(ILOpCode, MemberInfo)>();
                var nulls = new HashSet<int>();
                foreach (var (offset, token) in Il.Tokens(body.GetILReader(), nulls))
                {
                    var op = (ILOpCode)(bytes[offset] == 0xFE ? 0xFE00 | bytes[offset + 1] : bytes[offset]);
                    if (!s_Read.Contains(op))
                        continue;
                    // "static T s_value = null!" of a field that the reset gives its value: no value of its own.
                    if (
                        method is ConstructorInfo { IsStatic: true }
                        && op == ILOpCode.Stsfld
                        && nulls.Contains(offset - 1)
                    )
                        continue;
                    try
                    {
                        if (module.ResolveMember(token, typeArguments, methodArguments) is { } member)
                            instructions.Add((op, member));
                    }
                    catch (ArgumentException) { }
                }
                m_Methods[Key(method)] = instructions;
                m_Bases[Key(method)] = method;
            }
        }

        static readonly HashSet<ILOpCode> s_Read =
        [
            ILOpCode.Call,
            ILOpCode.Callvirt,
            ILOpCode.Newobj,
            ILOpCode.Ldftn,
            ILOpCode.Ldvirtftn,
            ILOpCode.Ldsfld,
            ILOpCode.Ldsflda,
            ILOpCode.Stsfld,
            ILOpCode.Initobj,
            ILOpCode.Newarr,
        ];

        /// <summary>A call that empties the object of a field: its own <c>Clear</c> (<c>s_list.Clear()</c>), or <c>Array.Clear</c>.</summary>
        static bool Empties(MethodInfo called, FieldInfo field) =>
            called.Name == nameof(Array.Clear)
            && (
                called.IsStatic
                    ? called.GetParameters() is [var first, ..] && first.ParameterType.IsAssignableFrom(field.FieldType)
                    : called.DeclaringType!.IsAssignableFrom(field.FieldType)
            );

        /// <summary>How the reset reaches a field: whether it stores it or only empties it, and from which classes' resets.</summary>
        public sealed class Clearing
        {
            public bool Stored;
            public readonly HashSet<Type> Owners = [];
        }

        /// <summary>A reset: the method handed over, and the method that hands it over, or null for the engine's own.</summary>
        readonly record struct Root((Module, int) Handler, MethodBase? By);

        /// <summary>The methods that hand a reset to <see cref="Runtime.Resetting"/> themselves, rather than to <see cref="Runtime.Defaults"/>.</summary>
        public List<MethodBase> Subscribers { get; } = [];

        /// <summary>
        /// The methods other than a static constructor that hand a reset to <see cref="Runtime.Defaults"/>: until one
        /// runs, its statics begin at their declarations, and each call hands the reset over once more.
        /// </summary>
        public List<MethodBase> Latecomers { get; } = [];

        /// <summary>The fields that the reset's code stores or empties.</summary>
        public Dictionary<(Module, int), Clearing> Cleared()
        {
            var cleared = new Dictionary<(Module, int), Clearing>();
            Clearing At((Module, int) field) =>
                cleared.TryGetValue(field, out var clearing) ? clearing : cleared[field] = new();
            var roots = new List<Root> { new(Key(s_Reset), null) };
            foreach (var (method, instructions) in m_Methods)
                for (int i = 0; i < instructions.Count; i++)
                {
                    if (instructions[i].Member is not MethodInfo added)
                        continue;
                    bool subscribes = Key(added) == Key(s_AddResetting);
                    if (!subscribes && Key(added) != Key(s_Defaults))
                        continue;
                    int at = instructions.FindLastIndex(
                        i,
                        instruction => instruction.Op is ILOpCode.Ldftn or ILOpCode.Ldvirtftn
                    );
                    if (at < 0)
                        continue;
                    var by = m_Bases[method];
                    if (subscribes)
                        Subscribers.Add(by);
                    else if (by is not ConstructorInfo { IsStatic: true })
                        Latecomers.Add(by);
                    var handler = (MethodBase)instructions[at].Member;
                    roots.Add(new(Key(handler), by));
                    // A method of the object a field holds, handed over as it stands: "Runtime.Defaults(s_list.Clear)".
                    if (!handler.IsStatic && at > 0 && instructions[at - 1] is (ILOpCode.Ldsfld, FieldInfo owner))
                        if (!IsGenerated(owner.DeclaringType!))
                            At(Key(owner)).Owners.Add(by.DeclaringType!);
                }

            foreach (var root in roots)
            {
                var owner = root.By?.DeclaringType ?? typeof(Runtime);
                var reached = new HashSet<(Module, int)>();
                var waiting = new Stack<(Module, int)>([root.Handler]);
                while (waiting.TryPop(out var key))
                {
                    if (!reached.Add(key) || !m_Methods.TryGetValue(key, out var instructions))
                        continue;
                    for (int i = 0; i < instructions.Count; i++)
                        switch (instructions[i])
                        {
                            case (ILOpCode.Stsfld, FieldInfo field):
                                At(Key(field)).Stored = true;
                                At(Key(field)).Owners.Add(owner);
                                break;
                            // "s_value = default" of a structure, such as a nullable one.
                            case (ILOpCode.Ldsflda, FieldInfo field)
                                when i + 1 < instructions.Count && instructions[i + 1].Op == ILOpCode.Initobj:
                                At(Key(field)).Stored = true;
                                At(Key(field)).Owners.Add(owner);
                                break;
                            case (ILOpCode.Ldsfld or ILOpCode.Ldsflda, FieldInfo field)
                                when i + 1 < instructions.Count
                                    && instructions[i + 1] is (ILOpCode.Call or ILOpCode.Callvirt, MethodInfo called)
                                    && Empties(called, field):
                                At(Key(field)).Owners.Add(owner);
                                break;
                            // "Items.Clear()" of an automatic property "static List<T> Items { get; } = []".
                            case (ILOpCode.Call, MethodInfo { IsStatic: true, IsSpecialName: true } getter)
                                when getter.Name.StartsWith("get_", StringComparison.Ordinal)
                                    && getter.DeclaringType!.GetField($"<{getter.Name[4..]}>k__BackingField", Declared)
                                        is { } field
                                    && i + 1 < instructions.Count
                                    && instructions[i + 1] is (ILOpCode.Call or ILOpCode.Callvirt, MethodInfo called)
                                    && Empties(called, field):
                                At(Key(field)).Owners.Add(owner);
                                break;
                            case (_, MethodBase called):
                                waiting.Push(Key(called));
                                break;
                        }
                }
            }
            return cleared;
        }

        /// <summary>
        /// What a class's static constructor stores in each field of its own, itself rather than through a method it
        /// calls: for each, whether the value stored is a new object made without arguments, an empty one.
        /// </summary>
        public Dictionary<(Module, int), bool> Initialised(Type type)
        {
            var stored = new Dictionary<(Module, int), bool>();
            if (
                type.TypeInitializer is not { } initializer
                || !m_Methods.TryGetValue(Key(initializer), out var instructions)
            )
                return stored;
            for (int i = 0; i < instructions.Count; i++)
                if (instructions[i] is (ILOpCode.Stsfld, FieldInfo field) && field.DeclaringType == type)
                    stored[Key(field)] =
                        i > 0
                        && instructions[i - 1] switch
                        {
                            (ILOpCode.Newobj, ConstructorInfo made) => made.GetParameters().Length == 0,
                            (ILOpCode.Newarr, _) => true,
                            (ILOpCode.Call, MethodInfo { Name: nameof(Array.Empty) } called) => called.DeclaringType
                                == typeof(Array),
                            _ => false,
                        };
            return stored;
        }

        /// <summary>
        /// The fields that the reset gives their values and that a static constructor of the assemblies uses otherwise,
        /// each with the classes of such constructors: a field that one reads, writes or calls a method of, itself or
        /// through the methods of the assemblies that it calls, but for its own class's declarations (which
        /// <see cref="Initialised"/> reads) and the object whose method it hands over as the reset
        /// (<c>Runtime.Defaults(s_list.Clear)</c>).
        /// </summary>
        public Dictionary<(Module, int), List<Type>> UsedByStaticConstructors(
            IReadOnlyCollection<Assembly> assemblies,
            Dictionary<(Module, int), Clearing> cleared
        )
        {
            var used = new Dictionary<(Module, int), List<Type>>();
            var constructors = m_Bases.Values.Where(method =>
                method is ConstructorInfo { IsStatic: true }
                && assemblies.Contains(method.Module.Assembly)
                && !IsGenerated(method.DeclaringType!)
            );
            foreach (var constructor in constructors)
            {
                var user = constructor.DeclaringType!;
                var reached = new HashSet<(Module, int)>();
                var waiting = new Stack<((Module, int) Key, bool Own)>([(Key(constructor), true)]);
                while (waiting.TryPop(out var at))
                {
                    if (!reached.Add(at.Key) || !m_Methods.TryGetValue(at.Key, out var instructions))
                        continue;
                    for (int i = 0; i < instructions.Count; i++)
                        switch (instructions[i])
                        {
                            case (ILOpCode.Stsfld, FieldInfo field) when at.Own && field.DeclaringType == user:
                                break;
                            // The object whose method is the reset: "Runtime.Defaults(s_list.Clear)", or a property's.
                            case (ILOpCode.Ldsfld, FieldInfo)
                            or (ILOpCode.Call, MethodInfo { IsSpecialName: true })
                                when at.Own
                                    && i + 1 < instructions.Count
                                    && instructions[i + 1].Op is ILOpCode.Ldftn or ILOpCode.Ldvirtftn:
                                break;
                            case (ILOpCode.Stsfld or ILOpCode.Ldsfld or ILOpCode.Ldsflda, FieldInfo field)
                                when cleared.ContainsKey(Key(field)):
                                var users = used.TryGetValue(Key(field), out var known) ? known : used[Key(field)] = [];
                                if (!users.Contains(user))
                                    users.Add(user);
                                break;
                            case (ILOpCode.Call or ILOpCode.Callvirt or ILOpCode.Newobj, MethodBase called)
                                when Key(called) != Key(s_Defaults) && assemblies.Contains(called.Module.Assembly):
                                waiting.Push((Key(called), false));
                                break;
                        }
                }
            }
            return used;
        }
    }
}
