using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillane.Engine.Scenes;

/// <summary>
/// Copies a tree field by field. Collections, closures and <see cref="CopiedAttribute"/> classes are copied with it and
/// handlers are bound to the copies; assets, objects outside the tree and other classes are shared, except that a
/// read-only field keeps the instance that the copy's constructor made.
/// </summary>
sealed class TreeCopier
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    enum Kind
    {
        Shared,
        Member,
        Array,
        Dictionary,
        Collection,
        Handler,
        Fields,
    }

    static readonly Dictionary<Type, Kind> s_kinds = [];
    static readonly Dictionary<Type, FieldInfo[]> s_fields = [];
    static readonly Dictionary<Type, bool> s_constructible = [];
    static readonly Dictionary<Type, Func<IDictionary, IDictionary>> s_emptyDictionaries = [];

    readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new TreeCopier();
        var root = copier.CopyShape(source);
        foreach (var (from, to) in copier._components)
            copier.CopyFields(from, to);
        foreach (var (_, to) in copier._components)
            to.NotifyAttached();
        return root;
    }

    SceneObject CopyShape(SceneObject source)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            Active = source.Active,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        _copies[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = (Component)Blank(component.GetType());
            twin.Enabled = component.Enabled;
            copy.Attach(twin);
            _copies[component] = twin;
            _components.Add((component, twin));
        }
        foreach (var child in source.Children)
            CopyShape(child).SetParent(copy);
        return copy;
    }

    /// <summary>
    /// A new instance made by its parameterless constructor, or left blank if it has none. The activator calls the
    /// constructor directly, where invoking it by reflection compiles a stub for every type that is copied twice.
    /// </summary>
    static object Blank(Type type)
    {
        if (!s_constructible.TryGetValue(type, out var constructible))
            s_constructible[type] = constructible = type.GetConstructor(Declared, Type.EmptyTypes) is not null;
        return constructible
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);
    }

    object CopyFields(object source, object copy)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (value is Routine)
                continue;
            var isOwnTool =
                field is { IsInitOnly: true, FieldType.IsValueType: false }
                && value is not (null or string or Asset)
                && KindOf(value.GetType()) == Kind.Shared
                && !field.IsDefined(typeof(CompilerGeneratedAttribute))
                && field.GetValue(copy) is not null;
            if (!isOwnTool)
                field.SetValue(copy, Map(value));
        }
        return copy;
    }

    object? Map(object? value)
    {
        if (value is null)
            return null;
        var type = value.GetType();
        var kind = KindOf(type);
        if (kind == Kind.Shared)
            return value;
        if (_copies.TryGetValue(value, out var known))
            return known;
        return kind switch
        {
            Kind.Array => MapArray((Array)value),
            Kind.Dictionary => MapDictionary((IDictionary)value),
            Kind.Collection => MapCollection((IEnumerable)value),
            Kind.Handler => Delegate.Combine([.. ((Delegate)value).GetInvocationList().Select(Rebind)]),
            Kind.Fields => CopyFields(value, _copies[value] = Blank(type)),
            _ => value,
        };
    }

    Array MapArray(Array source)
    {
        var copy = (Array)source.Clone();
        _copies[source] = copy;
        var element = source.GetType().GetElementType()!;
        if (source.Rank == 1 && !(element.IsValueType && KindOf(element) == Kind.Shared))
            for (var i = 0; i < source.Length; i++)
                copy.SetValue(Map(source.GetValue(i)), i);
        return copy;
    }

    IDictionary MapDictionary(IDictionary source)
    {
        var copy = EmptyLike(source);
        _copies[source] = copy;
        foreach (DictionaryEntry entry in source)
            copy[Map(entry.Key)!] = Map(entry.Value);
        return copy;
    }

    /// <summary>
    /// An empty dictionary of the source's type with its comparer, made by compiled code: reading the comparer and
    /// calling the constructor by reflection would compile two stubs for every type of dictionary.
    /// </summary>
    static IDictionary EmptyLike(IDictionary source)
    {
        var type = source.GetType();
        if (!s_emptyDictionaries.TryGetValue(type, out var make))
        {
            var maker =
                type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
                    ? nameof(EmptyDictionary)
                    : nameof(EmptySortedDictionary);
            s_emptyDictionaries[type] = make = typeof(TreeCopier)
                .GetMethod(maker, BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type.GetGenericArguments())
                .CreateDelegate<Func<IDictionary, IDictionary>>();
        }
        return make(source);
    }

    static IDictionary EmptyDictionary<TKey, TValue>(IDictionary source)
        where TKey : notnull => new Dictionary<TKey, TValue>(((Dictionary<TKey, TValue>)source).Comparer);

    static IDictionary EmptySortedDictionary<TKey, TValue>(IDictionary source)
        where TKey : notnull => new SortedDictionary<TKey, TValue>(((SortedDictionary<TKey, TValue>)source).Comparer);

    object MapCollection(IEnumerable source)
    {
        var type = source.GetType();
        var copy = _copies[source] = Activator.CreateInstance(type)!;
        var isStack = type.GetGenericTypeDefinition() == typeof(Stack<>);
        var add = copy is IList ? null : type.GetMethod("Add") ?? type.GetMethod("Enqueue") ?? type.GetMethod("Push");
        foreach (var item in isStack ? source.Cast<object?>().Reverse() : source)
        {
            if (copy is IList list)
                list.Add(Map(item));
            else
                add!.Invoke(copy, [Map(item)]);
        }
        return copy;
    }

    Delegate Rebind(Delegate handler) =>
        Map(handler.Target) is var target && target == handler.Target
            ? handler
            : Delegate.CreateDelegate(handler.GetType(), target, handler.Method);

    static FieldInfo[] FieldsOf(Type type)
    {
        if (s_fields.TryGetValue(type, out var known))
            return known;
        var fields = new List<FieldInfo>();
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(Declared).Where(field => !field.IsDefined(typeof(NotCopiedAttribute))));
        return s_fields[type] = [.. fields];
    }

    static Kind KindOf(Type type) => s_kinds.TryGetValue(type, out var kind) ? kind : s_kinds[type] = Classify(type);

    static Kind Classify(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer)
            return Kind.Shared;
        if (type.IsValueType)
            return FieldsOf(type).All(field => HoldsNoObjects(field.FieldType)) ? Kind.Shared : Kind.Fields;
        if (type.IsAssignableTo(typeof(EngineObject)))
            return Kind.Member;
        if (type.IsArray)
            return Kind.Array;
        if (type.IsAssignableTo(typeof(Delegate)))
            return Kind.Handler;
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (definition == typeof(Dictionary<,>) || definition == typeof(SortedDictionary<,>))
            return Kind.Dictionary;
        if (
            definition == typeof(List<>)
            || definition == typeof(HashSet<>)
            || definition == typeof(Queue<>)
            || definition == typeof(Stack<>)
        )
            return Kind.Collection;
        // Closures, and the wrappers that the compiler makes for collection expressions.
        var isCompilerMade = type.Name.StartsWith("<>c__DisplayClass") || type.Name.StartsWith("<>z__");
        return isCompilerMade || type.IsDefined(typeof(CopiedAttribute), inherit: true) ? Kind.Fields : Kind.Shared;

        static bool HoldsNoObjects(Type type) =>
            type == typeof(string) || (type.IsValueType && KindOf(type) == Kind.Shared);
    }
}
