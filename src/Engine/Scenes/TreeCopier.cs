using System.Reflection;
using System.Reflection.Emit;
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
    static readonly Dictionary<Type, Plan> s_plans = [];

    /// <summary>Plans whose copiers are still to be compiled, handed to the pool at the end of a copy.</summary>
    static readonly List<Plan> s_uncompiled = [];

    /// <summary>The compiling of the plans handed over last; it never holds up a frame.</summary>
    static Task s_compiling = Task.CompletedTask;
    static readonly Dictionary<Type, bool> s_constructible = [];
    static readonly Dictionary<Type, Func<object, object>> s_empties = [];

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
        CompileLater();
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

    /// <summary>
    /// Makes the plans for copying every component of the trees now, and compiles their copiers on the pool's threads,
    /// so that the first copies of them need not read and write each field by reflection. A screen whose first frames
    /// copy many templates, such as the battle, calls it while it loads.
    /// </summary>
    public static void Prepare(IEnumerable<SceneObject> trees)
    {
        foreach (var tree in trees)
            Plan(tree);
        CompileLater();

        static void Plan(SceneObject node)
        {
            foreach (var component in node.Components)
                PlanOf(component.GetType());
            foreach (var child in node.Children)
                Plan(child);
        }
    }

    /// <summary>Waits for the copiers handed over so far, and says whether the type now has one; the tests use it.</summary>
    internal static bool HasCopierOnceCompiled(Type type)
    {
        s_compiling.Wait();
        return s_plans.TryGetValue(type, out var plan) && plan.Copier is not null;
    }

    object CopyFields(object source, object copy)
    {
        var plan = PlanOf(source.GetType());
        if (plan.Copier is { } copier)
        {
            copier(source, copy);
            CopyEach(plan.Rest, source, copy);
        }
        else
            CopyEach(plan.All, source, copy);
        return copy;
    }

    void CopyEach(FieldInfo[] fields, object source, object copy)
    {
        foreach (var field in fields)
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
    }

    /// <summary>
    /// How a class is copied: its fields of values that hold no objects are copied as they are, by a copier compiled
    /// once it is ready, and the rest by reflection. A structure is copied by reflection alone.
    /// </summary>
    sealed class Plan(Type type, FieldInfo[] all, FieldInfo[] plain, FieldInfo[] rest)
    {
        public readonly Type Type = type;
        public readonly FieldInfo[] All = all;
        public readonly FieldInfo[] Plain = plain;
        public readonly FieldInfo[] Rest = rest;

        /// <summary>Set by a pool thread once it is compiled; until then the fields go by reflection.</summary>
        public volatile Action<object, object>? Copier;
    }

    static Plan PlanOf(Type type)
    {
        if (s_plans.TryGetValue(type, out var plan))
            return plan;
        var all = FieldsOf(type);
        // A nullable's value is left as reflection leaves it when it has none.
        var plain = type.IsValueType
            ? []
            : all.Where(field =>
                    field.FieldType.IsValueType
                    && Nullable.GetUnderlyingType(field.FieldType) is null
                    && KindOf(field.FieldType) == Kind.Shared
                )
                .ToArray();
        s_plans[type] = plan = new(type, all, plain, plain.Length == 0 ? all : [.. all.Except(plain)]);
        if (plain.Length > 0)
            s_uncompiled.Add(plan);
        return plan;
    }

    /// <summary>Hands the plans made since the last call to the pool's threads, which compile their copiers side by side.</summary>
    static void CompileLater()
    {
        if (s_uncompiled.Count == 0)
            return;
        Plan[] batch = [.. s_uncompiled];
        s_uncompiled.Clear();
        s_compiling = s_compiling.ContinueWith(
            _ =>
                Parallel.ForEach(
                    batch,
                    plan =>
                    {
                        try
                        {
                            plan.Copier = Compiled(plan.Type, plan.Plain);
                        }
                        catch (Exception)
                        {
                            // The fields go on by reflection, as they would without a copier. So they do in a process
                            // that makes no code at run time, where every compiling throws at once.
                        }
                    }
                ),
            TaskScheduler.Default
        );
    }

    /// <summary>
    /// A method that copies the fields from the first object to the second, both of the type. It is compiled here, by
    /// a call without objects, which it returns from at once: no instance is made and no static constructor runs.
    /// </summary>
    static Action<object, object> Compiled(Type type, FieldInfo[] fields)
    {
        var method = new DynamicMethod(
            $"Copy {type.Name}",
            null,
            [typeof(object), typeof(object)],
            typeof(TreeCopier).Module,
            skipVisibility: true
        );
        var il = method.GetILGenerator();
        var end = il.DefineLabel();
        il.DeclareLocal(type);
        il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Brfalse, end);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc_0);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc_1);
        foreach (var field in fields)
        {
            il.Emit(OpCodes.Ldloc_1);
            il.Emit(OpCodes.Ldloc_0);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.MarkLabel(end);
        il.Emit(OpCodes.Ret);
        var copier = method.CreateDelegate<Action<object?, object?>>();
        copier(null, null);
        return copier;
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
        var copy = (IDictionary)EmptyLike(source);
        _copies[source] = copy;
        foreach (DictionaryEntry entry in source)
            copy[Map(entry.Key)!] = Map(entry.Value);
        return copy;
    }

    /// <summary>
    /// An empty dictionary or set of the source's type with its comparer, made by compiled code: reading the comparer
    /// and calling the constructor by reflection would compile two stubs for every type of dictionary.
    /// </summary>
    static object EmptyLike(object source)
    {
        var type = source.GetType();
        if (!s_empties.TryGetValue(type, out var make))
        {
            var definition = type.GetGenericTypeDefinition();
            var maker =
                definition == typeof(Dictionary<,>) ? nameof(EmptyDictionary)
                : definition == typeof(SortedDictionary<,>) ? nameof(EmptySortedDictionary)
                : nameof(EmptySet);
            s_empties[type] = make = typeof(TreeCopier)
                .GetMethod(maker, BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type.GetGenericArguments())
                .CreateDelegate<Func<object, object>>();
        }
        return make(source);
    }

    static object EmptyDictionary<TKey, TValue>(object source)
        where TKey : notnull => new Dictionary<TKey, TValue>(((Dictionary<TKey, TValue>)source).Comparer);

    static object EmptySortedDictionary<TKey, TValue>(object source)
        where TKey : notnull => new SortedDictionary<TKey, TValue>(((SortedDictionary<TKey, TValue>)source).Comparer);

    static object EmptySet<T>(object source) => new HashSet<T>(((HashSet<T>)source).Comparer);

    object MapCollection(IEnumerable source)
    {
        var type = source.GetType();
        var definition = type.GetGenericTypeDefinition();
        // A set keeps its comparer, as a dictionary does.
        var copy = _copies[source] =
            definition == typeof(HashSet<>) ? EmptyLike(source) : Activator.CreateInstance(type)!;
        var isStack = definition == typeof(Stack<>);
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
