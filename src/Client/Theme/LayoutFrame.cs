using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Theme;

/// <summary>The parts of a screen or popup that the kit has built, and the options for it.</summary>
public sealed class LayoutFrame
{
    internal const string FooterName = "Footer";

    internal LayoutFrame(Component owner, float cameraDepth)
    {
        Camera = WidgetRoot.Create(owner.Object, cameraDepth).EventCamera!;
        Root = owner.Get<Panel>()!;
    }

    public Panel Root { get; }
    public EventCamera Camera { get; }

    // Each kind of frame sets the parts that it has.
    public StackLayout Box { get; internal set; } = null!;
    public StackLayout Header { get; internal set; } = null!;
    public StackLayout Body { get; internal set; } = null!;
    public Label Title { get; internal set; } = null!;
    public Button BackButton { get; internal set; } = null!;
    public Picture Backdrop { get; internal set; } = null!;
    public Sprite Shade { get; internal set; } = null!;

    public LayoutFrame WithCamera(out EventCamera camera)
    {
        camera = Camera;
        return this;
    }

    public LayoutFrame WithTitle(out Label title)
    {
        title = Title;
        return this;
    }

    /// <summary>Gives the first back-key binding in the frame.</summary>
    public LayoutFrame WithBackKey(out BackKeyBinding binding)
    {
        binding = Root.GetInChildren<BackKeyBinding>(includeInactive: true)!;
        return this;
    }

    /// <summary>Adds pieces to the right of a screen's title, such as a help button.</summary>
    public LayoutFrame WithTools(params ReadOnlySpan<Piece> tools)
    {
        Header.Holding(tools);
        return this;
    }

    /// <summary>Gives a popup a cross in its corner, named "CloseButton", which the back key presses too.</summary>
    public LayoutFrame WithClose(Action onClose)
    {
        BackButton = Pressable("CloseButton", Group(Icon("glyph_close", 32)).Size(Space.Target), onClose)
            .Pin(Anchor.TopRight, 10, 10)
            .BackKey()
            .Sound(UiSound.Back);
        Box.Holding(BackButton);
        return this;
    }

    /// <summary>A popup that neither dims nor blocks.</summary>
    public LayoutFrame WithoutShade() => Do(_ => Shade.Hidden());

    /// <summary>A popup is 640 wide unless told otherwise; 672 is the most.</summary>
    public LayoutFrame Width(float width) => Do(_ => Box.Width(width));

    /// <summary>Fixes a popup's height, so that a list in it takes the spare room and it does not jump as content changes.</summary>
    public LayoutFrame Height(float height) => Do(_ => (Box.Height, Body.HeightRule) = (height, Sizing.Fill));

    public LayoutFrame CameraDepth(float depth) => Do(_ => Camera.Camera.Depth = depth);

    public LayoutFrame Do(Action<LayoutFrame> change)
    {
        change(this);
        return this;
    }

    /// <summary>A footer goes under the body, pinned and covering pieces over everything, and the rest into the body.</summary>
    internal LayoutFrame Place(ReadOnlySpan<Piece> children, Widget floatingIn)
    {
        foreach (var child in Members(children))
            child.SetParent(
                child.Name == FooterName ? Box
                : child.Get<Widget>() is { Floats: true } ? floatingIn
                : Body
            );
        return this;
    }
}
