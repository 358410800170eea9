namespace Quillane.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The first component of a type or interface on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    public List<T> GetAll<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>Looks at this object, whatever its switch, and then beneath it in tree order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var matches = new List<T>();
        Collect(matches, includeInactive);
        return matches;
    }

    /// <summary><see cref="GetAllInChildren{T}"/> into a list that the caller keeps.</summary>
    public void Collect<T>(List<T> matches, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                matches.Add(match);
        foreach (var child in _children)
            if (includeInactive || child.Active)
                child.Collect(matches, includeInactive);
    }

    /// <summary>Looks at this object and then at those above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>A direct child, active or not, or a deeper one by a path such as "Arm/Hand".</summary>
    public SceneObject? FindChild(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
            found = found?._children.Find(child => child.Name == name);
        return found;
    }

    /// <summary>The first object of that name in tree order, this one and inactive ones included.</summary>
    public SceneObject? FindInTree(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in _children)
            if (child.FindInTree(name) is { } match)
                return match;
        return null;
    }

    /// <summary>This object and all beneath it, parents first.</summary>
    public List<SceneObject> Tree()
    {
        var all = new List<SceneObject>();
        Visit(this);
        return all;

        void Visit(SceneObject member)
        {
            all.Add(member);
            foreach (var child in member._children)
                Visit(child);
        }
    }

    /// <summary>
    /// Calls the method of that name on every script of this object. One that returns an enumerator starts as a
    /// routine; a script without it, and an inactive object, is passed over.
    /// </summary>
    public void Send(string method, object? argument = null)
    {
        if (ActiveInTree)
            foreach (var script in GetAll<Script>())
                NamedMethods.Call(script, method, argument);
    }

    /// <summary><see cref="Send"/> to this object and all beneath it.</summary>
    public void Broadcast(string method, object? argument = null) =>
        Tree().ForEach(member => member.Send(method, argument));
}
