namespace Quillane.Engine.Scenes;

/// <summary>Loads and unloads scenes, in the order asked and never inside the call that asks.</summary>
public static class SceneDirector
{
    const float HeldProgress = 0.9f;

    static readonly List<Scene> s_scenes = [new("")];
    static readonly List<SceneLoad> s_requests = [];
    static readonly List<Action> s_afterEntry = [];
    static bool s_entering;

    /// <summary>After a scene's components have woken and before their first frame.</summary>
    public static event Action<Scene, LoadMode>? Loaded;

    public static event Action<Scene>? Unloaded;

    /// <summary>Where new objects without a parent go.</summary>
    public static Scene Active { get; set; } = s_scenes[0];

    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>In load order, without <see cref="Persistent"/>.</summary>
    public static IReadOnlyList<Scene> Scenes => s_scenes;

    public static bool IsLoading => s_requests.Count > 0;

    /// <summary>
    /// Whether a whole change of scene ends in a full collection, so that what the screens before held goes at once. A
    /// process that changes scenes hundreds of times over one large heap, such as a test run, turns it off and leaves
    /// the collector to run when the heap needs it.
    /// </summary>
    public static bool CollectsAfterChange { get; set; } = true;

    /// <summary>Every top object, those that outlive scenes last.</summary>
    public static IEnumerable<SceneObject> Roots => s_scenes.Append(Persistent).SelectMany(scene => scene.Roots);

    /// <summary>Null when the catalogue has no such scene.</summary>
    public static SceneLoad? Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (SceneCatalogue.Contains(name))
            return Request(new(name, mode));
        SceneCatalogue.ReportMissing(name);
        return null;
    }

    /// <summary>Null when no scene of that name is loaded or on its way.</summary>
    public static SceneLoad? Unload(string name)
    {
        var scene = s_scenes.Find(scene => scene.Name == name && !IsLeaving(scene));
        return scene is null && !IsPending(name) ? null : Request(new(name, null) { Target = scene });
    }

    /// <summary>The loads that have been asked for and whose scenes have not entered yet, in the order asked.</summary>
    public static IEnumerable<SceneLoad> PendingLoads => s_requests.Where(request => request.Mode is not null);

    /// <summary>True between asking for a scene and its entering.</summary>
    public static bool IsPending(string name) =>
        s_requests.Exists(request => request.Name == name && request.Mode is not null);

    /// <summary>
    /// True between asking for a whole change of scene and its entering: every scene loaded now is on its way out.
    /// </summary>
    public static bool IsChanging => s_requests.Exists(request => request.Mode == LoadMode.Single);

    /// <summary>True between asking to unload a scene and its going.</summary>
    public static bool IsLeaving(Scene scene) => s_requests.Exists(request => request.Target == scene);

    /// <summary>The loaded scene of that name; of several, the newest.</summary>
    public static Scene? FindScene(string name) => s_scenes.FindLast(scene => scene.Name == name);

    public static SceneObject? FindObject(string name, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(candidate => candidate.Name == name);

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Roots
            .Where(root => includeInactive || root.Active)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(match => match is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var matches = new List<T>();
        foreach (var root in Roots.Where(root => includeInactive || root.Active))
            root.Collect(matches, includeInactive);
        return matches;
    }

    /// <summary>Every object of every scene, in tree order.</summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive) =>
        Roots.SelectMany(root => root.Tree()).Where(candidate => includeInactive || candidate.ActiveInTree);

    /// <summary>
    /// Runs the action once the scene that is entering now has entered and, after a whole change of scene, what the
    /// screens before it held has been let go, so that what the action builds does not stand beside that; still
    /// before the scene's first frame. Outside a scene's entry, it runs at once.
    /// </summary>
    public static void AfterEntry(Action action)
    {
        if (s_entering)
            s_afterEntry.Add(action);
        else
            Log.Guard(action);
    }

    internal static void ApplyRequests()
    {
        // What a waking scene asks for waits for the next frame.
        for (int i = 0, left = s_requests.Count; left > 0; left--)
        {
            var request = s_requests[i];
            if (!request.AllowActivation)
            {
                request.Progress = HeldProgress;
                i++;
                continue;
            }
            s_requests.RemoveAt(i);
            Log.Guard(Apply, request);
            request.Progress = 1;
        }
    }

    internal static void Reset()
    {
        (Loaded, Unloaded) = (null, null);
        s_afterEntry.Clear();
        s_entering = false;
        foreach (var scene in s_scenes.Append(Persistent).ToList())
            Empty(scene);
        s_requests.Clear();
        s_scenes.Clear();
        s_scenes.Add(Active = new(""));
    }

    static SceneLoad Request(SceneLoad request)
    {
        s_requests.Add(request);
        return request;
    }

    static void Apply(SceneLoad request)
    {
        if (request.Mode is not { } mode)
        {
            if ((request.Target ?? FindScene(request.Name)) is { IsLoaded: true } leaving && s_scenes.Count > 1)
                Remove(leaving);
            return;
        }

        var scene = request.Scene = new Scene(request.Name);
        List<Scene> replaced = mode == LoadMode.Single ? [.. s_scenes] : [];
        s_scenes.Add(scene);
        replaced.ForEach(Remove);
        // A template may have been given objects of the screens that went, such as a clip that ran in place with
        // a unit's controller; the new screen builds its templates afresh.
        if (mode == LoadMode.Single)
            Templates.Release();
        s_entering = true;
        try
        {
            SceneObject.Enter(scene, [.. SceneCatalogue.Find(request.Name)!()]);
            foreach (var listener in Delegate.EnumerateInvocationList(Loaded))
                Log.Guard(() => listener(scene, mode));
        }
        finally
        {
            s_entering = false;
        }
        if (mode == LoadMode.Single)
            ReleaseUnusedAssets();
        List<Action> afterEntry = [.. s_afterEntry];
        s_afterEntry.Clear();
        foreach (var action in afterEntry)
            Log.Guard(action);
    }

    /// <summary>
    /// After a whole change of scene, what the screens before held and the new one does not is let go, with the
    /// pictures it had uploaded; an asset that is asked for again later is decoded again. The collection compacts every
    /// generation, the large objects too, and hands the room that it no longer needs back to the system, so that the new
    /// screen's pictures come in over the smallest heap. It takes about twice as long as one that only sweeps, and the
    /// old screen stands still on the display meanwhile unless a cover or a loading screen hides the change; most
    /// changes, such as the lobby's to its lists, have neither.
    /// </summary>
    static void ReleaseUnusedAssets()
    {
        AssetStore.ReleaseUnused();
        if (CollectsAfterChange)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    static void Remove(Scene scene)
    {
        Empty(scene);
        scene.IsLoaded = false;
        s_scenes.Remove(scene);
        if (Active == scene)
            Active = s_scenes[0];
        Log.Raise(Unloaded, scene);
    }

    static void Empty(Scene scene)
    {
        while (scene.RootList is [var root, ..])
        {
            root.DestroyNow();
            scene.RootList.Remove(root);
        }
    }
}
