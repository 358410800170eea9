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
}
