/*
 * Lays out the material panel through LayOutPanel, which is given the card and functions that make
 * the name and level row. The button looks up OnClickButton at each press, and does nothing if no
 * action was set.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterMaterial : ILayout
{
    CharacterCard m_CharacterCard = null!;
    Label m_CharacterNameText = null!;
    Label m_LevelCaption = null!;

    const float PanelHeight = 300;

    /// <summary>The screen's action, which the panel's button runs.</summary>
    public Action? OnClickButton { get; init; }

    public void Layout()
    {
        var card = m_CharacterCard = CharacterCard.Sized(132);
        card.StatPopupType = eCharacterStatPopupType.Disable;
        LayOutPanel(
            card,
            () => m_CharacterNameText = Heading(""),
            () => LevelRow(out m_LevelCaption),
            () => OnClickButton?.Invoke(),
            PanelHeight,
            "CharacterMaterial",
            fades: false,
            fillsHeight: false
        );
    }
}
