/*
 * Fills three labels from a character's data row, and passes a close click to the callback that
 * InitData stored, or does nothing if none is set.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>Who the speaker is: her name and her short and long descriptions.</summary>
public sealed class DialogCharInfoPopup : MonoBase
{
    public Label m_CharName = null!;
    public Label m_DescriptionShort = null!;
    public Label m_DescriptionLong = null!;

    Action? m_CloseAction;

    public void InitData(Action? action) => m_CloseAction = action;

    public void DisplayPopup(int charID)
    {
        // An ID without a row returns before any label is written, so all three keep their earlier
        // texts.
        if (charID.FindCharacterData() is not { } row)
            return;
        m_CharName.Text = row.Name.FindDescription();
        m_DescriptionShort.Text = row.OneWord.FindDescription();
        m_DescriptionLong.Text = row.LongWord.FindDescription();
    }

    public void OnClickClose() => m_CloseAction?.Invoke();
}
