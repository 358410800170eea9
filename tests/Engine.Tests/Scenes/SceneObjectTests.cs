/*
 * Checks how scene objects are copied, called by name, posed and searched for widgets. The copy
 * tests build a small tree, fill the fields of the nested scripts and look at whether references
 * inside the tree lead to the copy's own parts while outside ones stay shared. Copy gives an
 * object that wakes, whereas CopyDetached is used where only the fields matter. The pose tests
 * compare world values with numbers worked out by hand or recomputed from the local poses.
 */
namespace Quillane.Engine.Tests.Scenes;

public class SceneObjectTests : WorldTest
{
    [Fact]
    public void A_copy_refers_to_its_own_parts_and_shares_what_lies_outside()
    {
        // Not a child of the root, so copies must go on pointing to this same object.
        var outside = SceneObject.Create("outside");
        var part = new SceneObject("part");
        var template = new SceneObject("root", part).Add<Wired>();
        template.Targets = [part, outside];
        template.Pairs = new() { ["part"] = (part, 1) };
        template.Named = new(StringComparer.OrdinalIgnoreCase) { ["Part"] = part };
        template.Sorted = new(StringComparer.OrdinalIgnoreCase) { ["Part"] = part };
        // The delegate is bound to the template's own component. In the copy it must be bound to
        // the copy's component, which is why the copy ends with one click and the template with
        // none.
        template.Clicked = template.Count;
        // The lambda captures "part", so copying has to redirect captured variables too: invoking
        // the copy's delegate renames the copy's part and leaves the template's name alone.
        template.Clicked += () => part.Name = "renamed";

        var copy = template.Copy();
        copy.Clicked!();

        var ownPart = copy.Object.Children[0];
        Assert.Equal([ownPart, outside], copy.Targets);
        Assert.Same(ownPart, copy.Pairs["part"].Target);
        // A dictionary is copied with its comparer.
        Assert.Equal((ownPart, ownPart), (copy.Named["PART"], copy.Sorted["PART"]));
        Assert.NotSame(template.Named, copy.Named);
        Assert.Equal((1, 0, "renamed", "part"), (copy.Clicks, template.Clicks, ownPart.Name, part.Name));
        // The template was never spawned and so has not woken; its copy has.
        Assert.Equal((true, false), (copy.HasWoken, template.HasWoken));
    }

    [Fact]
    public void A_copy_is_made_by_its_own_constructor_where_it_has_one_and_keeps_every_collection_apart()
    {
        var part = new SceneObject("part");
        var root = new SceneObject("root", part);
        var built = root.Add(Built.Make());
        // Text added after construction tells the two tools apart: the copy's holds only "made",
        // which its own constructor wrote.
        built.Tool.Append(" template");
        var held = root.Add<Held<int>>();
        held.Counts = new() { [1] = 2 };
        held.ByKey = new() { [3] = part };
        // A set is built on its comparer, so the copy has to take over the comparer as well as the
        // elements, here and in the set of names below.
        held.Seen = new(ReferenceEqualityComparer.Instance) { part };
        held.Names = new(StringComparer.OrdinalIgnoreCase) { "Part" };
        held.Queue = new([part]);
        held.Pair = new(part, 4);
        held.Holder = new() { Target = part };
        // Its only constructor takes an argument, so a copy cannot be made by calling a
        // parameterless one.
        var blank = root.Add(new Unbuilt(5));
        blank.Target = part;

        var copy = root.CopyDetached();
        var (ownPart, ownBuilt, ownHeld, ownBlank) = (
            copy.Children[0],
            copy.Get<Built>()!,
            copy.Get<Held<int>>()!,
            copy.Get<Unbuilt>()!
        );

        // The constructor ran for the copy, and the copy keeps the tool that it made.
        Assert.Equal(("made", "made template"), (ownBuilt.Tool.ToString(), built.Tool.ToString()));
        // A type without a parameterless constructor is copied field by field from a blank instance.
        Assert.Same(ownPart, ownBlank.Target);
        // Equal content in a different dictionary: changing the copy's counts cannot reach the
        // template's.
        Assert.Equal(2, ownHeld.Counts[1]);
        Assert.NotSame(held.Counts, ownHeld.Counts);
        Assert.Same(ownPart, ownHeld.ByKey[3]);
        Assert.Equal([ownPart], ownHeld.Seen);
        Assert.Same(ReferenceEqualityComparer.Instance, ownHeld.Seen.Comparer);
        Assert.Contains("PART", ownHeld.Names);
        Assert.Equal([ownPart], ownHeld.Queue);
        Assert.Equal((ownPart, 4), (ownHeld.Pair.Target, ownHeld.Pair.Weight));
        Assert.Equal((ownPart, 1), (ownHeld.Holder.Target, ownHeld.Holder.Made));
    }

    [Fact]
    public void A_method_is_called_by_name_a_routine_starts_and_a_miss_is_ignored()
    {
        var wired = SceneObject.Create("target").Add<Wired>();
        wired.Object.Send("Count");
        wired.Object.Send("Nothing");
        // The named method is a routine, so the call only starts it. It stops at its first yield,
        // and the 10 is added in the next step: 1 + 10 = 11.
        wired.Object.Send("CountLater", 10);
        Assert.Equal(1, wired.Clicks);
        Host.Step();
        Assert.Equal(11, wired.Clicks);
    }

    [Fact]
    public void Poses_compose_in_a_left_handed_space_and_survive_reparenting()
    {
        var parent = new SceneObject
        {
            LocalPosition = new(1, 0, 0),
            LocalEulerAngles = new(0, 90, 0),
            LocalScale = new(2),
        };
        var child = new SceneObject { LocalPosition = Vector3.Forward, LocalEulerAngles = new(30, 0, 0) }.Spawn(parent);
        // The child's local (0, 0, 1) is doubled to (0, 0, 2), turned 90 degrees about Y to (2, 0,
        // 0) and moved by (1, 0, 0), which gives (3, 0, 0).
        AssertNear(new(3, 0, 0), child.Position);
        // A positive pitch looks down: 30 degrees gives (0, -0.5, 0.866), and the parent's turn
        // carries the Z part over to X.
        AssertNear(new(0.866f, -0.5f, 0), child.Forward);

        child.SetParent(null, keepWorldPose: true);
        // Without a parent the local pose is the world pose, so the local values now have to take
        // in what the parent contributed.
        AssertNear(new(3, 0, 0), child.LocalPosition);
        AssertNear(new(30, 90, 0), child.LocalEulerAngles);
        AssertNear(new(2), child.LocalScale);

        child.LookAt(new(3, 0, -5));
        // The target lies straight along -Z, so the child has turned half round and its right side
        // points left.
        AssertNear(Vector3.Left, child.Right);
    }

    [Fact]
    public void World_rotation_and_scale_follow_every_change_of_pose_above()
    {
        var top = new SceneObject("top").Spawn();
        var mid = new SceneObject("mid") { LocalEulerAngles = new(0, 30, 0), LocalScale = new(2, 1, 1) }.Spawn(top);
        var leaf = new SceneObject("leaf") { LocalEulerAngles = new(10, 0, 0), LocalScale = new(1, 3, 1) }.Spawn(mid);
        var other = new SceneObject("other") { LocalEulerAngles = new(0, 0, 45), LocalScale = new(5) }.Spawn();
        // Each change is followed by a reading, which is what a stale answer would be kept from.
        Action[] changes =
        [
            () => top.LocalEulerAngles = new(0, 0, 20),
            () => top.Rotation = Quaternion.Euler(new(5, 5, 5)),
            () => mid.EulerAngles = new(1, 2, 3),
            () => top.WorldScale = new(3),
            () => top.LocalScale = new(1, 2, 3),
            () => mid.Rotate(new(0, 10, 0), RotationSpace.World),
            () => mid.SetParent(other),
            () => mid.SetParent(top, keepWorldPose: true),
            () => leaf.SetParent(other, keepWorldPose: true),
            () => other.LocalScale = new(1),
            () => leaf.SetParent(mid),
            () => mid.LookAt(new(4, 5, 6)),
            () => top.ResetLocalPose(),
        ];
        // The empty change put first has the starting pose checked before anything is altered.
        foreach (var change in changes.Prepend(() => { }))
        {
            change();
            var (rotation, scale) = (Quaternion.Identity, Vector3.One);
            // Works out the expected answer without any stored world value, climbing from the leaf
            // to its root. A parent's rotation multiplies from the left, and scales multiply by
            // component: at the start (1, 3, 1) * (2, 1, 1) gives (2, 3, 1).
            for (var node = leaf; node is not null; node = node.Parent)
                (rotation, scale) = (node.LocalRotation * rotation, node.LocalScale * scale);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is ignored.
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, leaf.Rotation)) > 0.9999f, $"{rotation} {leaf.Rotation}");
            AssertNear(scale, leaf.WorldScale);
        }
    }

    [Fact]
    public void The_first_widget_is_kept_as_widgets_come_and_go_and_on_a_copy()
    {
        var node = new SceneObject("node");
        // A script that is not a widget must not be taken for one, so FirstWidget is still null
        // after this.
        node.Add<Wired>();
        Assert.Null(node.FirstWidget);
        var first = node.Add<Quillane.Engine.Widgets.Panel>();
        var second = node.Add<Quillane.Engine.Widgets.Label>();
        Assert.Same(first, node.FirstWidget);

        var copy = node.Copy();
        Assert.Same(copy.Get<Quillane.Engine.Widgets.Widget>(), copy.FirstWidget);
        Assert.NotSame(first, copy.FirstWidget);

        // Destroying the first widget passes the place to the next one at once, with no step in
        // between.
        first.DestroyNow();
        Assert.Same(second, node.FirstWidget);
        second.DestroyNow();
        Assert.Null(node.FirstWidget);
    }

    [Fact]
    public void A_copy_made_by_the_compiled_copier_has_every_field_that_a_copy_made_by_reflection_has()
    {
        var part = new SceneObject("part");
        var root = new SceneObject("root", part);
        var template = root.Add(new Valued(7));
        (template.Count, template.Share, template.Mode, template.Where) = (3, 0.25f, DayOfWeek.Friday, new(1, 2, 3));
        (template.Maybe, template.Held, template.Target, template.Text) = (null, new() { Target = part }, part, "text");
        template.Nothing = 9;
        template.Nothing = null;
        (template.Hidden, template.HiddenBelow) = (4, 5);
        var boxed = root.Add<Boxed<int>>();
        (boxed.Value, boxed.Pair, boxed.Kept) = (8, (10, "ten"), 6);

        // The order matters: this copy is made before a compiled copier is asked for, and the
        // second only after both types report one.
        var byReflection = root.CopyDetached();
        Assert.True(TreeCopier.HasCopierOnceCompiled(typeof(Valued)));
        Assert.True(TreeCopier.HasCopierOnceCompiled(typeof(Boxed<int>)));
        var byCopier = root.CopyDetached();

        foreach (var copy in new[] { byReflection, byCopier })
        {
            var valued = copy.Get<Valued>()!;
            // Made is read-only and set through the constructor's argument, yet its 7 must arrive
            // in both copies.
            Assert.Equal(
                (3, 0.25f, DayOfWeek.Friday, new Vector3(1, 2, 3), 7, (int?)null, "text"),
                (valued.Count, valued.Share, valued.Mode, valued.Where, valued.Made, valued.Maybe, valued.Text)
            );
            Assert.Same(copy.Children[0], valued.Target);
            Assert.Same(copy.Children[0], valued.Held.Target);
            // GetValueOrDefault returns the stored number without looking at HasValue, so a 9 left
            // behind under the null would show here.
            Assert.Equal(0, valued.Nothing.GetValueOrDefault());
            // Each of two private fields of one name, and a field that is not copied keeps the constructor's value.
            Assert.Equal((4, 5), (valued.Hidden, valued.HiddenBelow));
            var ownBoxed = copy.Get<Boxed<int>>()!;
            // Kept was 6 on the template but is marked as not copied, so the copy has the initial
            // -1.
            Assert.Equal((8, (10, "ten"), -1), (ownBoxed.Value, ownBoxed.Pair, ownBoxed.Kept));
        }
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.01, which leaves room for rounded expectations
    /// such as 0.866.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    sealed class Built : Script
    {
        public readonly System.Text.StringBuilder Tool = new();

        public static Built Make() => new();

        /// <summary>
        /// The private constructor still has to run for a copy; other code gets an instance through
        /// Make.
        /// </summary>
        Built() => Tool.Append("made");
    }

    class ValuedBelow : Script
    {
        /// <summary>
        /// The derived class has a private field of the same name. They are separate storage, so a
        /// copier that finds fields by name alone would lose one of the two values.
        /// </summary>
        int _hidden;

        public int HiddenBelow
        {
            get => _hidden;
            set => _hidden = value;
        }
    }

    sealed class Valued(int made) : ValuedBelow
    {
        int _hidden;

        public int Hidden
        {
            get => _hidden;
            set => _hidden = value;
        }

        public readonly int Made = made;
        public int Count;
        public float Share;
        public DayOfWeek Mode;
        public Vector3 Where;
        public int? Maybe;
        public int? Nothing;
        public MadeHolder Held;
        public SceneObject? Target;
        public string? Text;
    }

    sealed class Boxed<T> : Script
    {
        public T? Value;
        public (int Count, string Name) Pair;

        [NotCopied]
        public int Kept = -1;
    }

    sealed class Unbuilt(int made) : Script
    {
        public SceneObject? Target;
        public int Made = made;
    }

    class Held<TKey> : Script
        where TKey : notnull
    {
        public Dictionary<int, int> Counts = [];
        public Dictionary<TKey, SceneObject> ByKey = [];
        public HashSet<SceneObject> Seen = [];
        public HashSet<string> Names = [];
        public Queue<SceneObject> Queue = [];
        /// <summary>
        /// A tuple is a value that holds a reference, so the copy has to redirect Target inside it
        /// and keep Weight.
        /// </summary>
        public (SceneObject Target, int Weight) Pair;
        public MadeHolder Holder;
    }

    struct MadeHolder
    {
        public SceneObject? Target;
        public int Made;

        /// <summary>
        /// Runs only for new(): a field left at its default has Made 0. A 1 in the copy therefore
        /// shows that the value was carried over.
        /// </summary>
        public MadeHolder() => Made = 1;
    }

    sealed class Wired : Script
    {
        public IReadOnlyList<SceneObject> Targets = [];
        public Dictionary<string, (SceneObject Target, int Weight)> Pairs = [];
        public Dictionary<string, SceneObject> Named = [];
        public SortedDictionary<string, SceneObject> Sorted = [];
        public Action? Clicked;
        public int Clicks;

        public void Count() => Clicks++;

        /// <summary>
        /// Private, yet reachable by name through Send. The amount is added only when the routine
        /// is resumed after its yield.
        /// </summary>
        IEnumerator CountLater(int amount)
        {
            yield return null;
            Clicks += amount;
        }
    }
}
