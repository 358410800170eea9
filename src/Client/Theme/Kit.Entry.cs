namespace Quillane.Client.Theme;

public static partial class Kit
{
    /// <summary>A full-width field for one line of text, which shows the hint while it is empty.</summary>
    public static TextInput InputField(string name, string hint = "", int limit = 0, Action? onSubmit = null)
    {
        var input = new TextInput
        {
            CharacterLimit = limit,
            Caret = Solid(Palette.Accent).Size(2, 32).At(0, 0).Alpha(0).Named("Caret"),
            Hint = Body(hint).Tint(Palette.Muted).Alpha(0.7f).Pin(Anchor.Left, Space.Small).Named("Hint"),
            FocusMark = Selection().Hidden(),
            SelectionMark = Solid(Palette.Accent.WithAlpha(0.3f)).Cover().Hidden(),
        };
        input.Label = Body().FontSize(26).Verbatim().At(0, 0).Holding(input.SelectionMark, input.Caret);
        input.Submitted.Add(onSubmit);
        return Image("ui_field")
            .Fill()
            .Height(72)
            .MinSize(160, 0)
            .Pad(20, 0)
            .Holding(input.FocusMark, Clipped(input.Hint, input.Label).FillBoth())
            .Blocks()
            .Named(name)
            .Object.Add(input);
    }

    /// <summary>Shows one of the entries, and opens a menu of them all.</summary>
    public static DropDown DropDownList(string name, Action? onChanged, params ReadOnlySpan<string> entries) =>
        DropDownList(name, 220, onChanged, entries);

    /// <summary>The same at another width, for entries longer than a word or two.</summary>
    public static DropDown DropDownList(
        string name,
        float width,
        Action? onChanged,
        params ReadOnlySpan<string> entries
    )
    {
        var list = new DropDown { Label = Number().FontSize(22).Fill(), BuildMenu = Menu };
        foreach (var entry in entries)
            list.Items.Add(Translate(entry));
        list.Changed.Add(onChanged);
        var look = Row(Space.Small, list.Label, Icon("glyph_down", 24).Tint(Palette.Accent))
            .On("ui_button_quiet")
            .Pad(20, 0)
            .Size(width, 56);
        return Pressable(name, look).Object.Add(list);
    }

    /// <summary>A sunken window of running text that takes the spare room, for a chat or a log.</summary>
    public static StackLayout TextLog<TList>(out TList list)
        where TList : TextList, new()
    {
        list = new TList { Label = Body(wrap: true).FontSize(22).Align(Anchor.TopLeft).Cover(), Bar = VerticalBar() };
        return Well(Group(list.Label, list.Bar).FillBoth().MinSize(0, 120)).Blocks().With(list).Named("Log");
    }

    /// <summary>A full-width carousel of framed pictures of this size.</summary>
    public static Carousel CoverFlow(float coverWidth, float coverHeight) =>
        Group()
            .Fill()
            .Height(coverHeight)
            .Blocks()
            .Named("Carousel")
            .Object.Add(
                new Carousel
                {
                    CoverTemplate = CardFrame(coverWidth, coverHeight, Art(fit: ImageFit.Cover)),
                    Spacing = coverWidth * 0.72f,
                }
            );

    static Widget Menu(DropDown list)
    {
        var entries = Repeat(
            list.Items.Count,
            i =>
            {
                bool chosen = i == list.Index;
                var look = Row(
                    Body().Do(label => label.Text = list.Items[i]).Fill(),
                    Icon("glyph_check", 24).Alpha(chosen ? 1 : 0)
                );
                return Pressable(
                    $"Entry{i}",
                    look.On(chosen ? "ui_tab" : "ui_tab_rest").Pad(Space.Medium, 0).Fill().Height(Space.Target - 4),
                    () => list.Choose(i)
                );
            }
        );
        return MenuPanel(Space.Tiny, entries).FadeIn(0.1f).Named("Menu");
    }

    /// <summary>The opaque plate of a list that opens over what is under it, which it keeps from being pressed.</summary>
    public static StackLayout MenuPanel(float gap, params ReadOnlySpan<Piece> children) =>
        Column(gap, children).On("ui_menu").Do(menu => menu.Bleed = 16).Pad(Space.Small).Blocks();
}
