using Quillane.Engine.Web;

namespace Quillane.Engine.Widgets;

/// <summary>How a <see cref="PageView"/> sets its pages.</summary>
public sealed record PageStyle(Color Ground, Color Text, Color Heading, Color Link, float TextSize, string FailureText);

/// <summary>Shows a simple web page over its object's widget. Links to the same site open in place, others in the browser.</summary>
public sealed class PageView : Component
{
    const float Gap = 16;
    const float BarWidth = 6;

    ScrollView _scroll = null!;
    Picture _sheet = null!;
    SceneObject? _content;
    WebRequest? _request;

    public required PageStyle Style { get; init; }

    /// <summary>
    /// For a holder that shows the page's title in a frame of its own: told the text of each shown page's leading
    /// heading, which the page then leaves out, or an empty text when the page begins otherwise.
    /// </summary>
    public Action<string>? TitleShown { get; init; }

    public bool Visible
    {
        get => _sheet.Object.Active;
        set => _sheet.Object.Active = value;
    }

    /// <summary>Places the page by its distances from the screen's edges.</summary>
    public void SetMargins(Insets margins)
    {
        var area = margins.Shrink(new(0, 0, Screen.Width, Screen.Height));
        _sheet.Size = area.Size;
        _sheet.Object.LocalPosition = Widget.Of(Object).FromScreen(area.Center).WithZ(0);
    }

    public void Load(string address)
    {
        _request?.Abort();
        _request = WebRequest.Get(
            address,
            request =>
            {
                if (request != _request || IsDestroyed)
                    return;
                Show(
                    request.Error is null
                        ? PageParser.Parse(request.Text, Style.Link)
                        : [new(PageBlockKind.Paragraph, Style.FailureText)]
                );
            }
        );
    }

    protected override void OnAttached()
    {
        _scroll = new SceneObject("Scroll").Add(new ScrollView { WidthRule = Sizing.Fill, HeightRule = Sizing.Fill });
        _sheet = new SceneObject("Page", _scroll.Object) { Active = false }.Add(
            new Picture
            {
                Texture = Texture.White,
                Color = Style.Ground,
                IsFree = true,
            }
        );
        _sheet.Object.Add<HitArea>();
        // A press on the page's text lands on the sheet, which holds the view rather than lies in it: its drag and its
        // wheel move the page.
        _sheet.Object.Add(new DragToScroll { View = _scroll });
        _scroll.Bar = Bar();
        Adopt(_sheet.Object, Object);
    }

    /// <summary>A thin bar at the sheet's right edge, which tells that the page goes on below and how far.</summary>
    ScrollBar Bar()
    {
        var thumb = new SceneObject("Thumb").Add(
            new Picture
            {
                Texture = Texture.White,
                Color = Style.Text with { A = Style.Text.A * 0.5f },
                Width = BarWidth,
                IsFree = true,
            }
        );
        var track = new SceneObject("Scroll Bar", thumb.Object).Add(
            new Widget
            {
                Width = BarWidth,
                HeightRule = Sizing.Fill,
                Anchor = Anchor.Right,
                Offset = new(-BarWidth, 0),
                Floats = true,
            }
        );
        track.Object.SetParent(_sheet.Object);
        return track.Object.Add(new ScrollBar { Vertical = true, Thumb = thumb });
    }

    static void Adopt(SceneObject child, SceneObject parent)
    {
        child.SetLayerInTree(parent.Layer);
        child.SetParent(parent);
    }

    void Show(List<PageBlock> blocks)
    {
        if (TitleShown is { } shown)
        {
            var titled = blocks.Count > 0 && blocks[0].Kind == PageBlockKind.Title;
            shown(titled ? blocks[0].Content : "");
            if (titled)
                blocks = blocks[1..];
        }
        _content?.DestroyNow();
        _content = new SceneObject("Content", [.. blocks.Select(Build)]);
        _content.Add(
            new StackLayout
            {
                Vertical = true,
                Gap = Gap,
                Padding = Gap * 1.5f,
                Anchor = Anchor.Top,
                WidthRule = Sizing.Fill,
            }
        );
        Adopt(_content, _scroll.Object);
        _scroll.ResetPosition();
    }

    SceneObject Build(PageBlock block)
    {
        var built = new SceneObject(block.Kind.ToString());
        if (block.Kind == PageBlockKind.Picture)
        {
            Fetch(built.Add(new Picture { WidthRule = Sizing.Fill }), block.Content);
            return built;
        }

        if (block.Kind == PageBlockKind.Row)
        {
            // A table's line: its cells side by side in equal columns, so that the lines under each other align.
            var cells = block.Content.Split('\t');
            built.Add(
                new GridLayout
                {
                    Columns = cells.Length,
                    Gap = new(Gap, 0),
                    Align = Anchor.TopLeft,
                    WidthRule = Sizing.Fill,
                }
            );
            foreach (var cell in cells)
                new SceneObject("Cell")
                    .Add(
                        new Label
                        {
                            Text = cell,
                            FontSize = Style.TextSize,
                            Color = Style.Text,
                            Align = Anchor.TopLeft,
                            Wraps = true,
                            WidthRule = Sizing.Fill,
                        }
                    )
                    .Object.SetParent(built);
            return built;
        }

        var isHeading = block.Kind is PageBlockKind.Title or PageBlockKind.Heading;
        var label = built.Add(
            new Label
            {
                Text = block.Kind == PageBlockKind.Item ? $"•  {block.Content}" : block.Content,
                Font = isHeading ? Font.Bold : Font.Regular,
                FontSize =
                    Style.TextSize
                    * (
                        block.Kind == PageBlockKind.Title ? 1.4f
                        : isHeading ? 1.15f
                        : 1
                    ),
                Color = isHeading ? Style.Heading : Style.Text,
                Align = Anchor.TopLeft,
                Wraps = true,
                WidthRule = Sizing.Fill,
            }
        );
        if (block.Content.Contains("[url="))
        {
            built.Add<HitArea>();
            built.Add<PointerEvents>().Clicked.Add(() => Follow(label.LinkAt(Mouse.Position)));
        }
        return built;
    }

    void Fetch(Picture picture, string address) =>
        WebRequest.Get(
            Resolve(address)?.AbsoluteUri ?? "",
            request =>
            {
                if (request.Error is null && picture.Exists() && Texture.FromImage(request.Bytes) is { } texture)
                    (picture.Texture, picture.Aspect) = (texture, texture.Size.X / texture.Size.Y);
            }
        );

    void Follow(string? link)
    {
        if (link is null || Resolve(link) is not { } target)
            return;
        if (target.GetLeftPart(UriPartial.Authority) == Resolve("")!.GetLeftPart(UriPartial.Authority))
            Load(target.AbsoluteUri);
        else
            App.OpenAddress(target.AbsoluteUri);
    }

    Uri? Resolve(string address) => Uri.TryCreate(new(_request!.Address), address, out var resolved) ? resolved : null;
}
