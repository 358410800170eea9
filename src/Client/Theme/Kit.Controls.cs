namespace Quillane.Client.Theme;

// A control's first argument names its object, for journeys, tutorials and handlers that read the name.
public static partial class Kit
{
    const float ButtonBleed = 12;

    /// <summary>Gold: the one main action of a screen or popup.</summary>
    public static Button PrimaryButton(
        string name,
        string text,
        Action? onClick = null,
        bool backKey = false,
        string? icon = null
    ) =>
        TextButton(name, "ui_button_primary", Heading(text).Tint(Palette.Ink), icon, onClick, backKey)
            .MinSize(240, 80)
            .Sound(UiSound.Confirm);

    public static Button SecondaryButton(
        string name,
        string text,
        Action? onClick = null,
        bool backKey = false,
        string? icon = null
    ) => TextButton(name, "ui_button_secondary", Heading(text), icon, onClick, backKey).MinSize(200, 80);

    /// <summary>Coral: an action that destroys or gives something up.</summary>
    public static Button DangerButton(
        string name,
        string text,
        Action? onClick = null,
        bool backKey = false,
        string? icon = null
    ) => TextButton(name, "ui_button_danger", Heading(text), icon, onClick, backKey).MinSize(200, 80);

    /// <summary>For list rows and tool bars; <paramref name="primary"/> makes it gold, for a reward to claim.</summary>
    public static Button SmallButton(
        string name,
        string text,
        Action? onClick = null,
        bool primary = false,
        string? icon = null
    ) =>
        TextButton(
                name,
                primary ? "ui_button_primary" : "ui_button_secondary",
                Number(text).FontSize(22).Tint(primary ? Palette.Ink : Palette.Text),
                icon,
                onClick,
                false
            )
            .Pad(Space.Medium, Space.Tiny)
            .MinSize(112, 56);

    /// <summary>
    /// The plate of a text button around any content, for a button whose look code changes: "ui_button_primary" or
    /// "ui_button_secondary". Make it a button with <see cref="Pressable"/>.
    /// </summary>
    public static StackLayout ButtonFace(string sprite, params ReadOnlySpan<Piece> children) =>
        Row(Space.Small, children).On(sprite).Pad(Space.Large, Space.Small).Do(row => row.Bleed = ButtonBleed);

    /// <summary>A square button with a glyph or an icon.</summary>
    public static Button IconButton(string name, string sprite, Action? onClick = null, float size = Space.Target) =>
        Pressable(name, Image("ui_button_quiet").Size(size).Holding(Icon(sprite, MathF.Round(size * 0.58f))), onClick);

    /// <summary>A large icon with a word under it, for menus over a painting.</summary>
    public static Button MenuButton(string name, string sprite, string text, Action? onClick = null, float size = 80) =>
        Pressable(
            name,
            Column(0, Icon(sprite, size), Caption(text).Bold().Tint(Palette.Text).Outlined()).MinSize(size, 0),
            onClick
        );

    /// <summary>Makes any piece a button that answers hover and press.</summary>
    public static Button Pressable(string name, Component look, Action? onClick = null) =>
        look.Named(name).OnClick(onClick).Get<Button>()!;

    /// <summary>What the back key does on a screen that shows no control of its own for it: an unseen, silent button.</summary>
    public static Button BackKeyAction(string name, Action onBack) =>
        Pressable(name, Group().Size(0, 0), onBack).Sound(null).BackKey();

    /// <summary>An unseen, silent button that covers its parent.</summary>
    public static Button TapArea(string name, Action? onClick = null) =>
        Pressable(name, Group().Cover(), onClick).Sound(null).Do(button => button.Give = 0);

    /// <summary>Buttons side by side at equal widths. As a child of a frame it goes to the bottom.</summary>
    public static StackLayout Footer(params ReadOnlySpan<Piece> buttons)
    {
        var members = Members(buttons);
        foreach (var member in members)
            if (member.Get<Button>() is not null && member.Get<Widget>() is { WidthRule: Sizing.Content } widget)
                widget.Fill().MinSize(0, widget.MinSize.Y).MaxSize(400, float.PositiveInfinity);
        return Row(members.ToArray()).Fill().Named(LayoutFrame.FooterName);
    }

    /// <summary>Tabs at equal widths. The first one is on unless another already is.</summary>
    public static StackLayout TabBar(params ReadOnlySpan<Piece> tabs)
    {
        var bar = Row(Space.Tiny, tabs).On("ui_well").Pad(Space.Tiny).Fill().Named("Tabs");
        if (bar.GetInChildren<Toggle>(includeInactive: true) is { ActiveInGroup: null } first)
            first.Set(true, notify: false);
        return bar;
    }

    /// <summary>A tab that switches its neighbours off. The action runs when it comes on.</summary>
    public static Toggle Tab(string name, string text, Action? onSelected = null, string? icon = null)
    {
        var toggle = AddToggle(TabButton(name, text, null, out var mark, icon), mark, null, null, Toggle.Siblings);
        return onSelected is null ? toggle : toggle.OnSelected(onSelected);
    }

    /// <summary>A tab whose mark the screen's own code shows and hides.</summary>
    public static Button TabButton(string name, string text, Action? onClick, out SceneObject mark, string? icon = null)
    {
        mark = Image("ui_tab").Cover().Hidden().Named("Mark");
        var look = Row(
            Space.Small,
            mark,
            icon is null ? null : Icon(icon, 36),
            text == "" && icon is not null ? null : Number(text).FontSize(22)
        );
        return Pressable(name, look.On("ui_tab_rest").Pad(Space.Small, 0).Fill().Height(Space.Target - 4), onClick)
            .Sound(UiSound.Toggle);
    }

    /// <summary>A tab whose face its screen sets, by sprite name, to show whether it is the chosen one.</summary>
    public static Button SpriteTab(string name, string text, Action? onClick, out StackLayout face)
    {
        face = Row(Space.Small, Number(text).FontSize(22)).On("button square blue");
        return Pressable(name, face.Pad(Space.Small, 0).Fill().Height(Space.Target - 4), onClick).Sound(UiSound.Toggle);
    }

    public static Toggle CheckBox(string name, string text = "", Action? onChanged = null) =>
        Ticked(name, text, "ui_box", "ui_box_on", onChanged, 0);

    /// <summary>One of several choices: those that share a parent, or a group number.</summary>
    public static Toggle RadioButton(
        string name,
        string text = "",
        Action? onChanged = null,
        int group = Toggle.Siblings
    ) => Ticked(name, text, "ui_radio", "ui_radio_on", onChanged, group);

    /// <summary>An on-off switch.</summary>
    public static Toggle Switch(string name, Action? onChanged = null)
    {
        var (off, on) = (Image("ui_switch_off").Named("Off"), Image("ui_switch_on").Named("On").Hidden());
        return AddToggle(Pressable(name, Group(off, on).Size(96, 48)), on, off, onChanged, 0);
    }

    /// <summary>A full-width slider from 0 to 1.</summary>
    public static Slider SliderBar(string name, Action? onChanged = null)
    {
        var track = Track(Palette.Accent, 14, out var fill);
        var thumb = Icon("ui_knob", 48).At(0, 0).Named("Thumb");
        var slider = Group(track, thumb)
            .Pad(20, 0)
            .Fill()
            .Height(Space.Target)
            .MinSize(160, 0)
            .Blocks()
            .Named(name)
            .Object.Add(new Slider { Fill = fill, Thumb = thumb });
        slider.Changed.Add(onChanged);
        return slider;
    }

    /// <summary>A value between a minus and a plus button, named "Minus" and "Plus".</summary>
    public static StackLayout Stepper(out Label value, Action onMinus, Action onPlus) =>
        Row(
                Space.Small,
                IconButton("Minus", "glyph_minus", onMinus),
                Row(value = Heading("1")).On("ui_well").Pad(Space.Medium, 0).MinSize(136, Space.Target),
                IconButton("Plus", "glyph_plus", onPlus)
            )
            .Named("Stepper");

    static Button TextButton(string name, string sprite, Label label, string? icon, Action? onClick, bool backKey)
    {
        // Glyphs are white and take the label's colour; icons have their own.
        var picture = icon is null
            ? null
            : Icon(icon, label.FontSize + 8).Tint(icon.StartsWith("glyph_") ? label.Color : Color.White);
        var button = Pressable(name, ButtonFace(sprite, picture, label.Named("Label")), onClick);
        return backKey ? button.BackKey().Sound(UiSound.Back) : button;
    }

    static Toggle Ticked(string name, string text, string box, string tick, Action? onChanged, int group)
    {
        var mark = Icon(tick, 44).Named("Mark").Hidden();
        var look = Row(12, Icon(box, 44).Holding(mark), text == "" ? null : Body(text))
            .Align(Anchor.Left)
            .Pad(0, 0, text == "" ? 0 : Space.Small, 0)
            .MinSize(0, 56);
        return AddToggle(Pressable(name, look), mark, null, onChanged, group);
    }

    static Toggle AddToggle(Button button, SceneObject onMark, SceneObject? offMark, Action? onChanged, int group)
    {
        var toggle = button
            .Sound(UiSound.Toggle)
            .Object.Add(
                new Toggle
                {
                    OnMark = onMark,
                    OffMark = offMark,
                    Group = group,
                }
            );
        toggle.Changed.Add(onChanged);
        return toggle;
    }
}
