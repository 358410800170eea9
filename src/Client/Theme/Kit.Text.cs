namespace Quillane.Client.Theme;

// Every text argument is an alias or a literal. Text that code sets later is shown as it is.
public static partial class Kit
{
    /// <summary>Huge gilded letters, for a victory or a level-up.</summary>
    public static Label Headline(string text = "")
    {
        var label = Lettering("Headline", text, TypeSize.Headline, Font.Bold);
        (label.Gradient, label.Italic, label.LetterSpacing) = ((Color.Hex(0xFFFBE6), Palette.Gold), true, 2);
        (label.Outline, label.OutlineColor, label.Shadow) = (3, Color.Hex(0x3A2200), Palette.Shade);
        return label;
    }

    public static Label Title(string text = "") => Lettering("Title", text, TypeSize.Title, Font.Bold);

    public static Label Heading(string text = "") => Lettering("Heading", text, TypeSize.Heading, Font.Bold);

    /// <summary>One line that shrinks to fit, or with <paramref name="wrap"/> as many as it takes.</summary>
    public static Label Body(string text = "", bool wrap = false) =>
        Lettering("Text", text, TypeSize.Body, Font.Regular).Do(label => label.Wraps = wrap);

    /// <summary>Running text: the full width, wrapped, from the top left.</summary>
    public static Label Paragraph(string text = "") => Body(text, wrap: true).Fill().Align(Anchor.TopLeft);

    /// <summary>Small and muted.</summary>
    public static Label Caption(string text = "", bool wrap = false) =>
        Lettering("Caption", text, TypeSize.Caption, Font.Regular).Tint(Palette.Muted).Do(label => label.Wraps = wrap);

    /// <summary>A bold value.</summary>
    public static Label Number(string text = "") => Lettering("Value", text, TypeSize.Body, Font.Bold);

    /// <summary>The heading of a part of a screen: a mark, the text, and a rule out to anything that follows.</summary>
    public static StackLayout Section(string text, params ReadOnlySpan<Piece> trailing) =>
        Section(Number(text), trailing);

    public static StackLayout Section(Label text, params ReadOnlySpan<Piece> trailing) =>
        Row(12, Image("ui_mark").Size(14, 24), text, Image("ui_rule").Fill().Height(2))
            .Holding(trailing)
            .Named("Section");

    /// <summary>A name on the left and its values on the right.</summary>
    public static StackLayout StatRow(string name, params ReadOnlySpan<Piece> values) =>
        Row(Space.Small, Body(name).Tint(Palette.Muted), Spacer()).Holding(values).MinSize(0, 36).Named("Stat");

    static Label Lettering(string name, string text, float size, Font font) =>
        New(
            name,
            new Label
            {
                Text = Translate(text),
                FontSize = size,
                Font = font,
            }
        );
}
