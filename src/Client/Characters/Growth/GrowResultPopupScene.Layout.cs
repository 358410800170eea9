namespace Quillane.Client.Characters;

public sealed partial class GrowResultPopupScene : ILayout
{
    const int Rows = 6;

    public void Layout()
    {
        var characterCards = new CharacterCard[2];
        var equipmentCards = new EquipmentCard[2];
        var beforeTypes = new Label[Rows];
        var beforeValues = new Label[Rows];
        var afterTypes = new Label[Rows];
        var afterValues = new Label[Rows];
        PopupFrame(
            this,
            out m_Camera,
            m_TitleText = Title().Tint(Palette.Gold),
            m_DescritionText = Body(wrap: true).Fill(),
            Row(
                Group(characterCards[0] = CharacterCard.Sized(150), equipmentCards[0] = EquipmentCard.Sized(150)),
                Icon("glyph_forward", 48).Tint(Palette.Gold).Bob(8, 0),
                Group(characterCards[1] = CharacterCard.Sized(150), equipmentCards[1] = EquipmentCard.Sized(150))
            ),
            Well(
                    Repeat(
                        Rows,
                        i =>
                            Row(
                                    (beforeTypes[i] = Caption()).Fill().Align(Anchor.Left),
                                    beforeValues[i] = Number(),
                                    Icon("glyph_right", 20).Tint(Palette.Muted),
                                    (afterTypes[i] = Caption()).Hidden(),
                                    afterValues[i] = Number().Tint(Palette.Good)
                                )
                                .Fill()
                    )
                )
                .Pad(Space.Medium)
                .Fill(),
            Group(
                    Repeat(
                        (int)eUpgradeGrowType.Max,
                        i => Blank(1, 1).Named($"Sound{i}").Hidden().With(new SoundOnShow { Sound = UiSound.Confirm })
                    )
                )
                .Named("Sounds"),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
        (m_CharacterCards, m_EquipmentCards) = (characterCards, equipmentCards);
        (m_BeforeAbilityTypeTexts, m_BeforeAblityValueTexts, m_AfterAbilityTypeTexts, m_AfterAblityValueTexts) = (
            beforeTypes,
            beforeValues,
            afterTypes,
            afterValues
        );
        m_SoundGroups = [.. Object.FindInTree("Sounds")!.Children];
    }
}
