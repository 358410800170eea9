using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The look of the result screens' buttons.</summary>
public static class ResultButtons
{
    /// <summary>A result button with a caption and a smaller line under it, both written by the screen.</summary>
    public static Button Captioned(string name, bool primary, Action onClick, out Label[] texts)
    {
        var ink = primary ? Palette.Ink : Palette.Text;
        texts = [Heading().Tint(ink).Named("Label"), Caption().Tint(ink).Alpha(0.75f).Named("Sub")];
        var look = Column(0, texts[0], texts[1])
            .On(primary ? "ui_button_primary" : "ui_button_secondary")
            .Pad(Space.Medium, Space.Small)
            .Do(column => column.Bleed = 12)
            .Fill()
            .MinSize(0, 96);
        return Pressable(name, look, onClick).Sound(primary ? UiSound.Confirm : UiSound.Click);
    }

    /// <summary>
    /// The row of ways out to the heroines, the equipment and the lobby: a tray as wide as the footer, each way out
    /// centred over one of the footer's three buttons.
    /// </summary>
    public static Widget Shortcuts(Action onCharacter, Action onEquipment, Action onHome) =>
        Row(
                Space.Small,
                MenuButton("CharacterButton", "menu_heroines", "ui_result_character", onCharacter, 56).Fill(),
                MenuButton("EquipmentButton", "menu_equipment", "ui_result_equipment", onEquipment, 56).Fill(),
                MenuButton("HomeButton", "glyph_home", "ui_result_home", onHome, 56).Fill()
            )
            .On("ui_panel")
            .Pad(0, Space.Small)
            .Fill();

    /// <summary>One way out of a lost battle to grow stronger: its icon, its name and what it offers.</summary>
    public static Button Way(string name, string icon, string title, string hint, Action onClick) =>
        Pressable(
            name,
            Row(
                    Space.Medium,
                    Icon(icon, 64),
                    Lines(Heading(title), Caption(hint, wrap: true).Fill()).Fill(),
                    Icon("glyph_right", 28).Tint(Palette.Muted)
                )
                .On("ui_button_quiet")
                .Pad(Space.Medium, Space.Small)
                .Fill()
                .MinSize(0, 96),
            onClick
        );

    /// <summary>The ways out of a lost battle to grow stronger, on a panel of their own, as the story's defeat shows them.</summary>
    public static StackLayout GrowStronger(Action onCharacter, Action onEquipment, Action onHome) =>
        Column(
                Space.Medium,
                Section("ui_defeat_grow"),
                Body("ui_defeat_hint", wrap: true).Tint(Palette.Muted).Fill(),
                Way("CharacterButton", "menu_heroines", "ui_result_character", "ui_defeat_heroines", onCharacter),
                Way("EquipmentButton", "menu_equipment", "ui_result_equipment", "ui_defeat_equipment", onEquipment),
                Way("HomeButton", "glyph_home", "ui_result_home", "ui_defeat_home", onHome)
            )
            .On("ui_panel")
            .Pad(Space.Large)
            .Fill()
            .Named("GrowStronger");
}
