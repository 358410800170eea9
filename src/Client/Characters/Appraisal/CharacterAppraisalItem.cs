/*
 * Shows one AppraisalItemData in a recycled row and hands the row's button presses to the board.
 * UpdateItem stores the comment and then writes its parts through the setters; the board sets the
 * handlers and the delete button after that. The vote setters also write into the stored comment,
 * which is the same object the board's list holds, so a new count outlives the reuse of the row.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>One row of the board: a comment with its author, date and votes, or the "more" button.</summary>
public sealed partial class CharacterAppraisalItem : Script
{
    Label m_LevelText = null!;
    Label m_NameText = null!;
    Label m_NominationCountText = null!;
    Label m_DisagreeCountText = null!;
    Label m_Message = null!;
    Label m_DateText = null!;
    SceneObject m_BestIcon = null!;
    SceneObject m_DeleteButton = null!;
    SceneObject m_ItemGroup = null!;
    SceneObject m_AddtiveButton = null!;
    int m_InstanceId;
    Action<CharacterAppraisalItem>? m_OnClickNomination;
    Action<CharacterAppraisalItem>? m_OnClickDisagree;
    Action<CharacterAppraisalItem>? m_OnClickDelete;
    Action? m_OnClickAddtiveItem;
    /// <summary>
    /// Null while the row stands past the end of the list, as a blank or as the "more" button.
    /// </summary>
    AppraisalItemData? m_AppraisalItem;

    public int InstanceId
    {
        get => m_InstanceId;
        set => m_InstanceId = value;
    }

    public AppraisalItemData? AppraisalItem => m_AppraisalItem;

    /// <summary>
    /// 0 when the row holds no comment.
    /// </summary>
    public ulong Id => m_AppraisalItem?.Id ?? 0;

    public Action<CharacterAppraisalItem>? OnClickNomination
    {
        set => m_OnClickNomination = value;
    }

    public Action<CharacterAppraisalItem>? OnClickDisagree
    {
        set => m_OnClickDisagree = value;
    }

    public Action<CharacterAppraisalItem>? OnClickDelete
    {
        set => m_OnClickDelete = value;
    }

    public Action? OnClickAddtiveItem
    {
        set => m_OnClickAddtiveItem = value;
    }

    public int Level
    {
        set => m_LevelText.Text = string.Format("LV.{0}", value);
    }

    public string Name
    {
        set => m_NameText.Text = value;
    }

    /// <summary>
    /// On one line, as written: the breaks of a comment written on several are left out, and a bracket reads as itself,
    /// not as markup.
    /// </summary>
    public string Message
    {
        set => m_Message.Text = value.Replace("\n", "").Replace("\r", "");
    }

    /// <summary>
    /// Month, day, hour and minute are padded to two digits, so five past nine reads 09:05; the
    /// year is not padded.
    /// </summary>
    public DateTime Date
    {
        set =>
            m_DateText.Text = string.Format(
                "{0}-{1:00}-{2:00} {3:00}:{4:00}",
                value.Year,
                value.Month,
                value.Day,
                value.Hour,
                value.Minute
            );
    }

    public int NominationCount
    {
        set
        {
            // Without a comment there is nothing to store the count in, and the text is left as it
            // was.
            if (m_AppraisalItem is null)
                return;
            m_AppraisalItem.NominationCount = value;
            m_NominationCountText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public int DisagreeCount
    {
        set
        {
            if (m_AppraisalItem is null)
                return;
            m_AppraisalItem.DisagreeCount = value;
            m_DisagreeCountText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public bool IsBest
    {
        set => m_BestIcon.Active = value;
    }

    public bool IsDeleteButton
    {
        set => m_DeleteButton.Active = value;
    }

    /// <summary>
    /// The two contents exclude each other: true shows only the button, false only the comment.
    /// </summary>
    public bool IsAddtiveSlotMode
    {
        set
        {
            m_AddtiveButton.Active = value;
            m_ItemGroup.Active = !value;
        }
    }

    public void UpdateItem(AppraisalItemData? comment)
    {
        // Stored first, because the two vote setters do nothing while m_AppraisalItem is null.
        m_AppraisalItem = comment;
        if (comment is null)
        {
            // Both contents go off, so a spare row is blank; the board may then turn on the "more"
            // button in it.
            m_ItemGroup.Deactivate();
            m_AddtiveButton.Deactivate();
            return;
        }
        IsAddtiveSlotMode = false;
        Level = comment.Level;
        Name = comment.Name;
        Message = comment.Message;
        Date = comment.Date;
        NominationCount = comment.NominationCount;
        DisagreeCount = comment.DisagreeCount;
        IsBest = comment.IsBest;
    }

    public void OnClickNominationButton() => m_OnClickNomination?.Invoke(this);

    public void OnClickDisagreeButton() => m_OnClickDisagree?.Invoke(this);

    public void OnClickDeleteButton() => m_OnClickDelete?.Invoke(this);

    public void OnClickAddtiveButton() => m_OnClickAddtiveItem?.Invoke();
}
