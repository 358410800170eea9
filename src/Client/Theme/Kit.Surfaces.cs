namespace Quillane.Client.Theme;

public static partial class Kit
{
    /// <summary>A sprite of any atlas, stretched to the size that it is given.</summary>
    public static Sprite Image(string sprite = "") => New("Image", new Sprite { SpriteName = sprite });

    /// <summary>A sprite of any atlas, undistorted in a square.</summary>
    public static Sprite Icon(string sprite = "", float size = 48) =>
        New("Icon", new Sprite { SpriteName = sprite, Fit = ImageFit.Contain }).Size(size);

    /// <summary>A texture by resource path, or none until code sets one. Give it a size.</summary>
    public static Picture Art(string path = "", ImageFit fit = ImageFit.Contain) =>
        New("Art", new Picture { Texture = path == "" ? null : TextureLookup(path), Fit = fit });

    /// <summary>A painting that covers its parent.</summary>
    public static Picture Backdrop(string path = "") => Art(path, ImageFit.Cover).Cover().Named("Backdrop");

    /// <summary>A flat colour.</summary>
    public static Sprite Solid(Color color) => Image(SolidSprite).Tint(color);

    /// <summary>The plain white sprite that solid fills are drawn with.</summary>
    public const string SolidSprite = "ui_solid";

    /// <summary>A dark cover over its parent, with anything centred on it: a lock, "Sold out".</summary>
    public static StackLayout Shade(params ReadOnlySpan<Piece> children) =>
        Column(Space.Small, children).On("ui_plate").Tint(Palette.Shade).Cover().Named("Shade");

    /// <summary>Darkens the top or bottom edge of a painting, so that text on it can be read.</summary>
    public static Sprite Scrim(Anchor edge, float height) =>
        Image("ui_fade")
            .Tint(Palette.Ground)
            .Fill()
            .Height(height)
            .Pin(edge)
            .Do(fade => fade.FlipY = edge == Anchor.Bottom);

    /// <summary>A full-width translucent panel with its children in a column.</summary>
    public static StackLayout Card(params ReadOnlySpan<Piece> children) =>
        Column(12, children).On("ui_panel").Pad(Space.Large, 20).Fill().Named("Card");

    /// <summary>A darker, sunken area for use inside a card or popup.</summary>
    public static StackLayout Well(params ReadOnlySpan<Piece> children) =>
        Column(Space.Small, children).On("ui_well").Pad(20, Space.Medium).Fill().Named("Well");

    /// <summary>A full-width line of a list, with its children from the left.</summary>
    public static StackLayout ListRow(params ReadOnlySpan<Piece> children) =>
        Row(children).On("ui_row").Pad(20, 12).Align(Anchor.Left).Fill().MinSize(0, Space.Target).Named("Row");

    /// <summary>Texts under each other, aligned left, in the spare width of a row.</summary>
    public static StackLayout Lines(params ReadOnlySpan<Piece> children) =>
        Column(2, children).Align(Anchor.Left).Fill().Named("Lines");

    /// <summary>A speech bubble's light panel; use <see cref="Palette.Ink"/> on it.</summary>
    public static StackLayout Bubble(params ReadOnlySpan<Piece> children) =>
        Column(Space.Small, children).On("ui_bubble").Pad(Space.Large, Space.Medium).Named("Bubble");

    public static Sprite Divider() => Image("ui_divider").Fill().Height(2).Named("Divider");

    /// <summary>A cyan outline around its parent.</summary>
    public static Sprite Selection() =>
        Image("ui_selection").Cover().Named("Selection").Do(outline => outline.Bleed = 12);

    /// <summary>A soft light behind the middle of its parent.</summary>
    public static Sprite Glow(Color color, float size) =>
        Image("ui_glow").Tint(color).Size(size).Pin(Anchor.Center).Named("Glow");

    /// <summary>Slowly turning rays behind a reward.</summary>
    public static Sprite Rays(Color color, float size) =>
        Image("ui_rays").Tint(color).Size(size).Pin(Anchor.Center).Spin(24).Named("Rays");

    public static Sprite Spinner(float size = 72) =>
        Icon("ui_spinner", size).Tint(Palette.Accent).Spin(0.9f).Named("Spinner");

    /// <summary>A framed slot for a portrait or an item. The first child is the picture and fills it; pin the others to its corners.</summary>
    public static Sprite CardFrame(
        float width,
        float height,
        Piece picture = default,
        params ReadOnlySpan<Piece> marks
    ) => CardFrame(width, height, out _, picture, marks);

    /// <param name="edge">Tint it with <see cref="Palette.OfGrade"/>.</param>
    public static Sprite CardFrame(
        float width,
        float height,
        out Sprite edge,
        Piece picture = default,
        params ReadOnlySpan<Piece> marks
    )
    {
        edge = Image("ui_card_edge").Tint(Palette.Muted).Cover().Named("Edge");
        foreach (var art in picture.Objects)
            if (art.Get<Widget>() is { WidthRule: not Sizing.Fixed } widget)
                widget.FillBoth();
        return Image("ui_card_back")
            .Size(width, height)
            .Pad(Space.Tiny)
            .Holding(picture, edge)
            .Holding(marks)
            .Named("Card");
    }

    /// <summary>A glyph in the middle of a card, hidden until the card needs it: the plus of an empty slot.</summary>
    public static SceneObject CardMark(string glyph, float cardSize, Color tint, string name) =>
        Icon(glyph, cardSize * 0.36f).Tint(tint).Pin(Anchor.Center).Hidden().Named(name).Object;

    /// <summary>A round badge over a card's top right corner, hidden until the card needs it.</summary>
    public static SceneObject CornerMark(string name, float size, Color circle, Piece glyph) =>
        Group(Icon("ui_circle", size).Tint(circle), glyph).Pin(Anchor.TopRight, -6, -6).Hidden().Named(name).Object;

    /// <summary>
    /// The in-use and "new" tags over the top edge of a card, each hidden until the card needs it. They stack, so a card
    /// that shows both hangs "new" under the in-use tag instead of behind it.
    /// </summary>
    public static StackLayout CardTags(
        out SceneObject use,
        out Label useText,
        out SceneObject fresh,
        string text = ""
    ) =>
        Column(
                0,
                // Little room at the ends, which a card of 120 needs for its longest word ("On dispatch") at full size.
                use = Badge(out useText, text, Palette.Accent).Pad(6, 1).Hidden().Named("UseLabel").Object,
                fresh = Badge("ui_new").Pad(6, 1).MinSize(0, 0).Hidden().Named("NewLabel").Object
            )
            .Pin(Anchor.Top, 0, -10)
            .Named("Tags");

    /// <summary>A short word on a coloured tag; coral unless told otherwise.</summary>
    public static StackLayout Badge(string text, Color? color = null) => Badge(out _, text, color);

    public static StackLayout Badge(out Label label, string text = "", Color? color = null) =>
        Row(label = Caption(text).Bold().Tint(Palette.Ground))
            .On("ui_tag")
            .Tint(color ?? Palette.Warning)
            .Pad(14, 1)
            .MinSize(40, 0)
            .Named("Badge");

    /// <summary>The mark on a button's corner that says that something waits.</summary>
    public static Sprite NewDot() => Icon("ui_dot", 32).Pin(Anchor.TopRight, -8, -8).Pulse().Named("New");

    /// <summary>Anything small on a dark capsule, which keeps it readable over art.</summary>
    public static StackLayout Chip(params ReadOnlySpan<Piece> children) =>
        Row(Space.Small, children).On("ui_pill").Tint(Palette.Shade).Pad(14, Space.Tiny).MinSize(0, 36).Named("Chip");

    /// <summary>
    /// What a locked list row shows in place of its button: the lock and, in up to two lines, why. Opaque, so that
    /// the button under it does not show through, and narrow enough to leave the rest of the row to be seen.
    /// </summary>
    public static StackLayout LockNote(out Label reason)
    {
        reason = Caption().Bold().Tint(Palette.Text).Wrapped(2).Width(164);
        return Row(Space.Small, Icon("glyph_lock", 32).Tint(Palette.Muted), reason)
            .On("ui_pill")
            .Tint(Palette.Surface)
            .Pad(14, Space.Small)
            .MinSize(0, 96)
            .Named("LockNote");
    }

    /// <summary>
    /// The lock in the middle of a closed socket, with a line under it for each level that opens it, which
    /// <see cref="Theme.SocketLock.Show"/> fills, or code line by line.
    /// </summary>
    public static SocketLock SocketLock(float iconSize, int lines = 1)
    {
        var levels = Repeat(lines, _ => Caption().Bold().Outlined().Named("OpenLevel"));
        return Column(0, Icon("stigma_socket_locked", iconSize), levels)
            .Named("Lock")
            .Object.Add(new SocketLock { Lines = levels });
    }

    public static StackLayout PriceTag(string icon, out Label amount) => PriceTag(out _, out amount, icon);

    public static StackLayout PriceTag(out Sprite icon, out Label amount, string sprite = "") =>
        Chip(icon = Icon(sprite, 36), amount = Number("0")).Pad(Space.Small, 2, Space.Medium, 2).Named("Price");

    /// <summary>A row of stars, all lit until its <see cref="StarRow.Count"/> is set.</summary>
    public static StarRow Stars(int max, float size = 28, bool showEmpty = false)
    {
        var stars = Repeat(max, i => Icon("ui_star", size).Named($"Star{i + 1}"));
        Piece places = showEmpty ? Repeat(max, i => Icon("ui_star_empty", size).Holding(stars[i])) : stars;
        return Row(0, places).Named("Stars").Object.Add(new StarRow { Stars = [.. stars.Select(star => star.Object)] });
    }

    /// <summary>A full-width bar, cyan unless told otherwise. Anything passed is centred on it.</summary>
    public static ProgressBar Gauge(Color? color = null, float height = 20, params ReadOnlySpan<Piece> captions)
    {
        var track = Track(color ?? Palette.Accent, height, out var fill).Named("Gauge");
        foreach (var caption in Members(captions))
            track.Holding(Widget.Of(caption).Pin(Anchor.Center));
        return track.Object.Add(new ProgressBar { Fill = fill });
    }

    /// <summary>Says why a list is empty. It floats in the middle of its parent.</summary>
    public static StackLayout EmptyState(string text) => EmptyState(Body(text));

    public static StackLayout EmptyState(Label text) =>
        Column(Icon("ui_empty", 128), text.Wrapped().Tint(Palette.Muted))
            .Pad(Space.Huge, 0)
            .Pin(Anchor.Center)
            .Named("Empty");

    static Sprite Track(Color color, float height, out Sprite fill)
    {
        fill = Image("ui_gauge_fill").Tint(color).Cover().Named("Fill");
        return Image("ui_gauge_track").Fill().Height(height).MinSize(48, 0).Holding(fill);
    }

    internal static List<SceneObject> Members(ReadOnlySpan<Piece> pieces) =>
        [.. pieces.ToArray().SelectMany(piece => piece.Objects)];
}
