using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>One choice of the sort popup, stepped left and right through its options and stored at each step.</summary>
public sealed class RaidPopupSortLine : Script, ILayout
{
    /// <summary>The text of each option, in stepping order.</summary>
    public string[] m_Types = [];

    /// <summary>Which of <see cref="RaidManager.SortKeys"/> this line sets.</summary>
    public int m_Index;

    /// <summary>What the line sets, shown beside it.</summary>
    public string m_Title = "";
    Label m_TypeText = null!;
    string m_Key = "";
    int m_Current;

    public int Current => m_Current;
    public Label TypeText => m_TypeText;

    public void Layout() =>
        this.Holding(
            Row(
                    Space.Small,
                    Caption(m_Title).Bold().Width(150),
                    IconButton($"SortLeft{m_Index}", "glyph_left", OnClickLeft),
                    Row(m_TypeText = Heading().Named($"SortType{m_Index}"))
                        .On("ui_well")
                        .Pad(Space.Medium, 0)
                        .MinSize(0, Space.Target)
                        .Fill(),
                    IconButton($"SortRight{m_Index}", "glyph_right", OnClickRight)
                )
                .Fill()
        );

    protected override void OnWake()
    {
        m_Key = RaidManager.SortKeys[m_Index];
        m_Current = PrefsStore.GetInt(m_Key);
        // Only an older version with more options could have stored one beyond them.
        if (m_Current < 0 || m_Current >= m_Types.Length)
            m_Current = 0;
        Apply();
    }

    public void Apply()
    {
        m_TypeText.Text = m_Types[m_Current].FindDescription();
        PrefsStore.SetInt(m_Key, m_Current);
    }

    public void OnClickLeft()
    {
        m_Current = m_Current == 0 ? m_Types.Length - 1 : m_Current - 1;
        Apply();
    }

    public void OnClickRight()
    {
        m_Current = m_Current == m_Types.Length - 1 ? 0 : m_Current + 1;
        Apply();
    }
}
