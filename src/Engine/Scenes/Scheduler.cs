/*
 * Steps components through one list per hook, sorted by Order. Add only queues a component; the
 * next Run first admits the queue, giving each live newcomer its first frame once and listing it
 * for the steps its type overrides, then calls the hook down that list. A component that is no
 * longer live leaves a list when that step next runs.
 */
using System.Reflection;

namespace Quillane.Engine.Scenes;

[Flags]
internal enum Hook
{
    None = 0,
    FirstFrame = 1,
    FixedStep = 2,
    Frame = 4,
    Animate = 8,
    LateFrame = 16,
}

/// <summary>Calls the stepping hooks of live components, visiting only those that override them.</summary>
static class Scheduler
{
    static readonly Hook[] s_steps = [Hook.FixedStep, Hook.Frame, Hook.Animate, Hook.LateFrame];
    static readonly Dictionary<Hook, List<Component>> s_lists = s_steps.ToDictionary(
        hook => hook,
        _ => new List<Component>()
    );
    static readonly Dictionary<Type, Hook> s_overrides = [];
    static readonly List<Component> s_joining = [];
    static readonly List<Component> s_batch = [];

    public static void Add(Component component) => Insert(s_joining, component);

    /// <summary>Gives newcomers their first frame and lists them for their steps. Never runs inside a step.</summary>
    public static void RunFirstFrames()
    {
        // A first frame may queue more components, so the queue is emptied into a batch before the
        // calls, and again until none join.
        while (s_joining.Count > 0)
        {
            s_batch.AddRange(s_joining);
            s_joining.Clear();
            foreach (var component in s_batch)
                if (component.IsLive)
                    Admit(component);
            s_batch.Clear();
        }
    }

    public static void Run(Hook hook)
    {
        RunFirstFrames();
        var list = s_lists[hook];
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsLive)
            {
                // Most steps drop nobody: the list is written only behind one that was dropped.
                if (kept != i)
                    list[kept] = component;
                kept++;
                component.Call(hook);
            }
            else
                component.Listed &= ~hook;
        }
        // With A, B, C listed and B not live, C moves to index 1 and the last entry is cut.
        list.RemoveRange(kept, list.Count - kept);
    }

    public static void Reset()
    {
        s_joining.Clear();
        foreach (var list in s_lists.Values)
            list.Clear();
    }

    static void Admit(Component component)
    {
        if (!component.HasBegun)
        {
            component.HasBegun = true;
            component.Call(Hook.FirstFrame);
        }
        // Listed keeps a bit per list, so one that returns before a step has dropped it is not
        // listed twice.
        var missing = OverridesOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        foreach (var hook in s_steps)
            if ((missing & hook) != 0)
                Insert(s_lists[hook], component);
    }

    /// <summary>
    /// Equal orders keep their order of arrival: 5 put into 0, 5, 9 lands at index 2.
    /// </summary>
    static void Insert(List<Component> list, Component component)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Order > component.Order)
            at--;
        list.Insert(at, component);
    }

    static Hook OverridesOf(Type type)
    {
        if (s_overrides.TryGetValue(type, out var hooks))
            return hooks;
        foreach (var hook in s_steps)
        {
            // The enum name forms the method name, Frame giving OnFrame, so the two must be
            // renamed together.
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
                hooks |= hook;
        }
        return s_overrides[type] = hooks;
    }
}
