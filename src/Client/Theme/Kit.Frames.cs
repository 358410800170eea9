namespace Quillane.Client.Theme;

// Each of these makes the owner's object the root of a tree of widgets, with its first panel and a camera under it.
public static partial class Kit
{
    /// <summary>Above the cameras of a 3D view.</summary>
    public const float ScreenCameraDepth = 10;

    /// <summary>A popup's camera is lifted from here when it joins the history.</summary>
    public const float PopupCameraDepth = 1;

    /// <summary>
    /// A whole screen: a backdrop, room for the resource bar, the back button and the title, the children in a column from
    /// the top, and a <see cref="Footer"/> at the bottom. Without <paramref name="onBack"/> there is no back button.
    /// </summary>
    public static LayoutFrame ScreenFrame(
        Component owner,
        string title,
        Action? onBack,
        params ReadOnlySpan<Piece> children
    )
    {
        var frame = new LayoutFrame(owner, ScreenCameraDepth)
        {
            Backdrop = Backdrop()
                .Do(picture => picture.Texture = BuiltInResources.Find<Texture>("Image/backdrop_menu")),
            Title = Title(title).FontSize(32).Fill().Do(label => label.Shadow = Palette.Shade),
            Body = Column().Align(Anchor.Top).FillBoth().Pad(0, 0, 0, Space.Small).FadeIn(0.2f).Named("Body"),
        };
        if (onBack is not null)
            frame.BackButton = Pressable(
                    "BackButton",
                    Image("ui_button_back").Size(88, Space.Target).Holding(Icon("glyph_back", 36)),
                    onBack
                )
                .BackKey()
                .Sound(UiSound.Back);
        frame.Header = Row(frame.BackButton, frame.Title).Height(Space.Target).Named("Header");
        frame.Box = Column(frame.Header, Image("ui_rule").Fill().Height(2), frame.Body)
            .Pad(Space.Margin, Space.TopBar + Space.Small, Space.Margin, 32)
            .FillBoth()
            .Named("Screen");
        frame
            .Root.Holding(Image("ui_ground").Cover(), frame.Backdrop, Image("ui_veil").Cover().Named("Veil"), frame.Box)
            .Blocks();
        return frame.Place(children, floatingIn: frame.Root);
    }

    /// <summary>A bare screen whose children anchor themselves to its edges: for the lobby, a battle or a title.</summary>
    public static LayoutFrame ScreenRoot(Component owner, params ReadOnlySpan<Piece> children)
    {
        var frame = new LayoutFrame(owner, ScreenCameraDepth);
        frame.Root.Holding(children);
        return frame;
    }

    /// <summary>A box that dims and blocks what is under it, eases in, and is as tall as the column of its children.</summary>
    public static LayoutFrame PopupFrame(
        Component owner,
        out EventCamera camera,
        params ReadOnlySpan<Piece> children
    ) => PopupFrame(owner, out camera, null, children);

    /// <summary>The same with a title bar.</summary>
    public static LayoutFrame PopupFrame(
        Component owner,
        out EventCamera camera,
        string? title,
        params ReadOnlySpan<Piece> children
    )
    {
        var frame = PopupRoot(owner, out camera);
        frame.Body = Column(20).Fill().Named("Body");
        if (title is not null)
        {
            frame.Title = Heading(title).FontSize(30).Named("Title").Align(Anchor.Center).Fill();
            frame.Header = Row(Image("ui_popup_head").Cover(), frame.Title)
                .Pad(48, 0, 48, Space.Small)
                .Height(68)
                .Named("Header");
        }
        frame.Box = PopupBox(frame.Header, frame.Body).Pad(32, title is null ? 44 : 12, 32, 32).PopIn().FadeIn(0.12f);
        frame.Root.Pad(Space.Margin, 56).Holding(frame.Box);
        owner.Object.Add(new SoundOnShow { Sound = UiSound.Popup });
        return frame.Place(children, floatingIn: frame.Box);
    }

    /// <summary>A popup without a box: it dims and blocks, and its children anchor themselves to the screen.</summary>
    public static LayoutFrame PopupRoot(Component owner, out EventCamera camera, params ReadOnlySpan<Piece> children)
    {
        var frame = new LayoutFrame(owner, PopupCameraDepth) { Shade = ModalShade() };
        frame.Root.Holding(frame.Shade).Holding(children);
        camera = frame.Camera;
        return frame;
    }

    /// <summary>A popup's look for a box that is part of its screen: hide it, and activate it to open it.</summary>
    public static Widget Dialog(params ReadOnlySpan<Piece> children) =>
        Group(ModalShade(), PopupBox(children)).Pad(Space.Margin, 56).Cover().Named("Dialog");

    /// <summary>
    /// A popup's box that stays on its screen beside what it tells of, such as the chosen card's details under a grid of
    /// cards: it takes the room of its content and neither dims nor blocks the rest.
    /// </summary>
    public static StackLayout DialogBox(params ReadOnlySpan<Piece> children) => PopupBox(children);

    static StackLayout PopupBox(params ReadOnlySpan<Piece> children) =>
        Column(Space.Large, children)
            .On("ui_popup")
            .Pad(32)
            .Width(640)
            .Tight()
            .Blocks()
            .Named("Popup")
            .Do(box => box.Bleed = 32);

    static Sprite ModalShade() =>
        Solid(Palette.Shade).Cover().Named("Shade").FadeIn(0.15f).With(new HitArea { IsModal = true });
}
