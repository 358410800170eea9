/*
 * Switches, moves, scales and cleans up scene objects through a few shared paths. The component
 * overloads of object operations find their object with ObjectOf and pass it to the SceneObject
 * overload, so each rule is kept in one place. Sequences and children go through ApplyAll, and the
 * scale methods through ApplyScale and HasScale. OrNull makes a destroyed object a real null,
 * which the null-conditional operator then skips; Exists does the same job where a plain test is
 * needed. The two routines do nothing until they are stepped through.
 */
namespace Quillane.Client.Core;

/// <summary>Everyday operations on scene objects and components. They ignore one that is null or destroyed.</summary>
public static partial class EngineExtensions
{
    /// <summary>
    /// Compared with a squared distance, so scales less than about 0.00001 apart count as equal.
    /// </summary>
    const float ScaleTolerance = 9.99999944e-11f;

    public static void Activate(this SceneObject? target) => target.ApplyActive(true);

    public static void Activate(this Component? target) => target.ApplyActive(true);

    public static void Deactivate(this SceneObject? target) => target.ApplyActive(false);

    public static void Deactivate(this Component? target) => target.ApplyActive(false);

    /// <summary>
    /// The other activation methods all end here, so a change to this line reaches single objects,
    /// sequences and children alike.
    /// </summary>
    public static void ApplyActive(this SceneObject? target, bool active) => target.OrNull()?.Active = active;

    public static void ApplyActive(this Component? target, bool active) => ObjectOf(target).ApplyActive(active);

    public static void Activates(this IEnumerable<SceneObject?>? targets) => ApplyAll(targets, true);

    /// <summary>
    /// The objects are looked up one by one as ApplyAll reaches them, not all beforehand.
    /// </summary>
    public static void Activates(this IEnumerable<Component?>? targets) => ApplyAll(targets?.Select(ObjectOf), true);

    public static void Deactivates(this IEnumerable<SceneObject?>? targets) => ApplyAll(targets, false);

    public static void Deactivates(this IEnumerable<Component?>? targets) => ApplyAll(targets?.Select(ObjectOf), false);

    /// <summary>
    /// Leaves the target itself as it is and switches only what lies beneath it.
    /// </summary>
    public static void ActivateChildren(this Component? target, bool recursively = true) =>
        ApplyAll(Beneath(target, recursively), true);

    public static void DeactivateChildren(this Component? target, bool recursively = true) =>
        ApplyAll(Beneath(target, recursively), false);

    public static bool IsActiveInScene(this SceneObject? target) => target.Exists() && target.ActiveInTree;

    public static bool IsActiveInScene(this Component? target) => ObjectOf(target).IsActiveInScene();

    /// <summary>
    /// Acts on the component alone; its object stays as active as it was.
    /// </summary>
    public static void Enable(this Component? target) => target.OrNull()?.Enabled = true;

    public static void Disable(this Component? target) => target.OrNull()?.Enabled = false;

    public static void EnableCollider(this SceneObject? target) => target.ApplyCollider(true);

    public static void EnableCollider(this Component? target) => target.ApplyCollider(true);

    public static void DisableCollider(this SceneObject? target) => target.ApplyCollider(false);

    public static void DisableCollider(this Component? target) => target.ApplyCollider(false);

    /// <summary>Switches the object's own colliders, not those of its children.</summary>
    public static void ApplyCollider(this SceneObject? target, bool enable) =>
        target.OrNull()?.GetAll<Collider>().ForEach(collider => collider.Enabled = enable);

    public static void ApplyCollider(this Component? target, bool enable) => ObjectOf(target).ApplyCollider(enable);

    /// <summary>
    /// Removes the one component that Get finds and tells whether there was one. A missing target
    /// gives false.
    /// </summary>
    public static bool RemoveComponent<T>(this Component? target)
        where T : Component
    {
        var found = ObjectOf(target)?.Get<T>();
        found?.DestroyNow();
        return found is not null;
    }

    public static void RemoveComponentInChildren<T>(this Component? target)
        where T : Component => ObjectOf(target)?.GetAllInChildren<T>().ForEach(found => found.DestroyNow());

    public static void ResetTransform(this SceneObject? target) => target.OrNull()?.ResetLocalPose();

    /// <summary>
    /// Copies local values, so the two objects coincide in the scene only if their parents' poses
    /// agree. The source must exist, as only the target is tested.
    /// </summary>
    public static void CopyTransform(this SceneObject? target, SceneObject source)
    {
        if (target.Exists())
            (target.LocalPosition, target.LocalRotation, target.LocalScale) = (
                source.LocalPosition,
                source.LocalRotation,
                source.LocalScale
            );
    }

    /// <summary>
    /// Vectors are values, so the whole position is read, changed in one axis and written back. The
    /// right side runs only for an existing target, which is why the read needs no test.
    /// </summary>
    public static void SetPositionX(this SceneObject? target, float value) =>
        target.OrNull()?.LocalPosition = target!.LocalPosition with { X = value };

    public static void SetPositionY(this SceneObject? target, float value) =>
        target.OrNull()?.LocalPosition = target!.LocalPosition with { Y = value };

    public static void SetPositionZ(this SceneObject? target, float value) =>
        target.OrNull()?.LocalPosition = target!.LocalPosition with { Z = value };

    public static void MakeZeroScale(this SceneObject? target) => ApplyScale(target, visible: false);

    public static void MakeOneScale(this SceneObject? target) => ApplyScale(target, visible: true);

    public static bool IsZeroScale(this SceneObject? target) => HasScale(target, Vector3.Zero);

    public static bool IsOneScale(this SceneObject? target) => HasScale(target, Vector3.One);

    /// <summary>A time of 0 or less ends without waiting a frame.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        if (time > 0)
            yield return Wait.RealSeconds(time);
    }

    /// <summary>Makes a scene the one that new objects go to. A scene can be named only once it has loaded, so nothing is waited for.</summary>
    public static IEnumerator SetActiveSceneDelayed(Scene scene, Action? onActivated)
    {
        // An unloaded scene ends the routine without changing the active scene and without calling
        // onActivated.
        if (!scene.IsLoaded)
            yield break;
        // Set before the callback, so that objects created in it already go to the new scene.
        SceneDirector.Active = scene;
        onActivated?.Invoke();
    }

    /// <summary>
    /// The result is null for a missing component, and callers rely on that to do nothing.
    /// </summary>
    static SceneObject? ObjectOf(Component? component) => component.OrNull()?.Object;

    /// <summary>
    /// Skip(1) drops the first entry of the tree walk. The direct children are copied into an
    /// array, so the loop is not upset when switching one adds or removes siblings. A missing
    /// target gives null, which ApplyAll takes as nothing to do.
    /// </summary>
    static IEnumerable<SceneObject>? Beneath(Component? target, bool recursively) =>
        recursively ? ObjectOf(target)?.Tree().Skip(1) : ObjectOf(target)?.Children.ToArray();

    /// <summary>
    /// Null entries within the sequence are passed over by ApplyActive.
    /// </summary>
    static void ApplyAll(IEnumerable<SceneObject?>? targets, bool active)
    {
        foreach (var target in targets ?? [])
            target.ApplyActive(active);
    }

    static void ApplyScale(SceneObject? target, bool visible)
    {
        if (!target.Exists())
            return;
        target.LocalScale = visible ? Vector3.One : Vector3.Zero;
        // Attached parts are told separately, and only if the object carries an ILinkPointOwner;
        // setting LocalScale elsewhere would leave them as they were.
        target.Get<ILinkPointOwner>()?.ShowLinkedParts(visible);
    }

    /// <summary>
    /// A missing object has no scale at all, so IsZeroScale and IsOneScale are both false for it.
    /// </summary>
    static bool HasScale(SceneObject? target, Vector3 scale) =>
        target.Exists() && Vector3.DistanceSquared(target.LocalScale, scale) < ScaleTolerance;
}
