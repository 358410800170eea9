/*
 * Runs one floor's row in the abyss. Layout builds the widgets and keeps those that change, so it
 * has to run before UpdateItem, which stores the floor's info and refreshes the whole row from it.
 * The enter button only invokes the action given through OnClick, so the owner of the row decides
 * what entering does.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>A floor of the abyss: its enemies, its reward preview, its clear mark or lock, and its way down.</summary>
public sealed class AbyssItem : Script, ILayout
{
    public SceneObject m_Lock = null!;
    public Label m_LockText = null!;
    public Label m_TitleText = null!;
    public HitArea m_ButtonCollider = null!;
    public SceneObject m_Clear = null!;
    public MiniCharacterCard[] m_CharacterCards = [];
    public RewardCard[] m_RewardCards = [];
    SceneObject m_EnterButton = null!;
    Action? m_OnClick;
    AbyssStageItemInfo m_AbyssData;

    public bool Clear
    {
        get => m_Clear.ActiveInTree;
        set
        {
            // The mark and the button's hit area change together, so a cleared floor shows its
            // mark and cannot be entered through the button.
            m_Clear.Active = value;
            m_ButtonCollider.Enabled = !value;
        }
    }

    public Action OnClick
    {
        set => m_OnClick = value;
    }

    public AbyssStageItemInfo AbyssData => m_AbyssData;

    public void UpdateItem(AbyssStageItemInfo info)
    {
        m_AbyssData = info;
        DisplayEnemy();
        DisplayReward();
    }

    public void DisplayEnemy()
    {
        var row = m_AbyssData.TableData;
        SideStageRow.ShowLock(m_Lock, m_LockText, m_AbyssData.IsOpen, row.OpenTermsText);
        SideStageRow.ShowName(m_TitleText, m_EnterButton, row.ID, row.Name);
        Clear = m_AbyssData.IsClear;
        // The button and the clear mark share one place in the layout, so exactly one of the two
        // is switched on.
        m_EnterButton.Active = !m_AbyssData.IsClear;
        for (int i = 0; i < m_CharacterCards.Length; i++)
        {
            // Cards and enemies are matched by index. With two enemies, cards 0 and 1 are filled
            // and 2 and 3 hidden; an enemy without character data hides its own card and leaves a
            // gap instead of moving the others up. Enemies past the last card are not shown.
            if (i < row.EnemyListValue.Length && row.EnemyListValue[i].FindCharacterData() is { } data)
            {
                m_CharacterCards[i].Object.Active = true;
                m_CharacterCards[i].UpdateInformation(data);
            }
            else
                m_CharacterCards[i].Hide();
        }
    }

    public void DisplayReward()
    {
        // Without a stage row for this ID the reward cards are left as they are.
        if (DataStorage.Find<AbyssStageData>(m_AbyssData.TableData.ID) is { } stage)
            AbyssLevels.ShowPreview(m_RewardCards, stage);
    }

    public void OnClickEnterButton()
    {
        Debug.Log("OnClickEnterButton");
        m_OnClick?.Invoke();
    }

    public void Layout()
    {
        m_CharacterCards = Repeat(4, _ => Build<MiniCharacterCard>());
        m_RewardCards = Repeat(2, _ => RewardCard.Make(80));
        var enter = PrimaryButton("EnterButton", "ui_abyss_start", OnClickEnterButton).Width(160);
        m_EnterButton = enter.Object;
        // The hit area may sit on the button's own object or on one below it, so both are
        // searched; the Clear setter depends on finding it.
        m_ButtonCollider = enter.Object.Get<HitArea>() ?? enter.Object.GetInChildren<HitArea>()!;
        m_Clear = Column(0, Icon("glyph_check", 48).Tint(Palette.Good), Caption("ui_abyss_cleared").Bold())
            .Named("Clear")
            .Hidden()
            .Object;
        this.Holding(
            SideStageRow.Make(
                Group(enter, m_Clear).Width(160),
                enter,
                out m_TitleText,
                out m_Lock,
                out m_LockText,
                Row(Space.Tiny, m_CharacterCards).Align(Anchor.Left),
                Row(Space.Tiny, Caption("ui_abyss_reward_title"), Row(Space.Tiny, m_RewardCards)).Align(Anchor.Left)
            )
        );
    }
}
