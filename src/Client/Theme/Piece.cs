namespace Quillane.Client.Theme;

/// <summary>What a container takes as a child: a component, an object, an array of either, or nothing.</summary>
public readonly struct Piece
{
    readonly SceneObject?[]? _objects;

    Piece(SceneObject?[] objects) => _objects = objects;

    /// <summary>The outermost object of each: a scroll view brings the holder that it was made in.</summary>
    internal IEnumerable<SceneObject> Objects => (_objects ?? []).OfType<SceneObject>().Select(member => member.Root);

    public static implicit operator Piece(SceneObject? single) => new([single]);

    public static implicit operator Piece(Component? single) => new([single?.Object]);

    public static implicit operator Piece(SceneObject[] several) => new(several);

    public static implicit operator Piece(Component[] several) => new([.. several.Select(single => single.Object)]);
}
