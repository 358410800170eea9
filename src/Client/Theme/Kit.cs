namespace Quillane.Client.Theme;

/// <summary>The pieces that layouts are made of. Each is a detached object that the container it is passed to adopts.</summary>
public static partial class Kit
{
    /// <summary>Turns an alias into its text, and leaves anything else as it is.</summary>
    public static Func<string, string> TextLookup { get; set; } = null!;

    /// <summary>Loads a picture by its resource path.</summary>
    public static Func<string, Texture?> TextureLookup { get; set; } = null!;

    static Kit() =>
        Runtime.Defaults(() => (TextLookup, TextureLookup) = (alias => alias, BuiltInResources.Load<Texture>));

    /// <summary>A new object with a component of a class that lays itself out.</summary>
    public static T Build<T>(string? name = null)
        where T : Component, ILayout, new()
    {
        var piece = New(name ?? typeof(T).Name, new T());
        piece.Layout();
        return piece;
    }

    /// <summary>A new object with a component, set up beforehand, that lays itself out.</summary>
    public static T Build<T>(T component, string? name = null)
        where T : Component, ILayout
    {
        var piece = New(name ?? typeof(T).Name, component);
        piece.Layout();
        return piece;
    }

    /// <summary>A new object with any component on it.</summary>
    public static T New<T>(string name, T component)
        where T : Component => new SceneObject(name) { Layer = Layers.UI }.Add(component);

    /// <summary>Children from top to bottom, centred.</summary>
    public static StackLayout Column(params ReadOnlySpan<Piece> children) => Column(Space.Medium, children);

    public static StackLayout Column(float gap, params ReadOnlySpan<Piece> children) =>
        New("Column", new StackLayout { Vertical = true, Gap = gap }).Holding(children);

    /// <summary>Children from left to right, centred.</summary>
    public static StackLayout Row(params ReadOnlySpan<Piece> children) => Row(Space.Medium, children);

    public static StackLayout Row(float gap, params ReadOnlySpan<Piece> children) =>
        New("Row", new StackLayout { Gap = gap }).Holding(children);

    /// <summary>Children over each other, later ones on top.</summary>
    public static Widget Group(params ReadOnlySpan<Piece> children) => New("Group", new Widget()).Holding(children);

    /// <summary>A group that cuts off what reaches beyond it.</summary>
    public static Panel Clipped(params ReadOnlySpan<Piece> children) =>
        New("Clip", new Panel { Clips = true }).Holding(children);

    /// <summary>Equal cells, so many to a line; 0 puts them all in one.</summary>
    public static GridLayout Grid(int columns, params ReadOnlySpan<Piece> children) =>
        New("Grid", new GridLayout { Columns = columns, Gap = new(Space.Medium) }).Holding(children);

    /// <summary>Takes the spare room of its row or column.</summary>
    public static Widget Spacer() => New("Spacer", new Spring());

    public static Widget Blank(float width, float height) => New("Blank", new Widget()).Size(width, height);

    /// <summary>Unseen: the toasts of its screen or popup stand centred on it. Place it where they cover nothing that matters.</summary>
    public static ToastPlace ToastPlace() => New("ToastPlace", new ToastPlace()).Size(0, 0);

    public static T[] Repeat<T>(int count, Func<int, T> make) => [.. Enumerable.Range(0, count).Select(make)];

    static string Translate(string alias) => alias == "" ? "" : TextLookup(alias);
}
