/*
 * Runs one level's entry in the abyss. Assigning LevelDataId looks up the level's row and fills
 * the title, the condition, the lock's text and the reward cards, so Layout must have run before.
 * The owner sets the lock, the clear badge and the click action separately, since none of them
 * follows from the row.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>A level of the abyss: its title, the grade it asks for, the reward of its last floor, and its lock.</summary>
public sealed class AbyssLevelItem : Script, ILayout
{
    public RewardCard[] m_RewardCards = [];
    public SceneObject m_Lock = null!;
    public Label m_LockText = null!;
    public SceneObject m_Clear = null!;
    public Label m_TitleText = null!;
    public Label m_ConditionText = null!;
    AbyssDifficultyData? m_LevelData;
    int m_LevelDataId;
    int m_GroupId;
    Action? m_OnClick;

    /// <summary>
    /// The lock has no field of its own: its state is the activity of the widget, which
    /// OnClickButton reads back through this property. Clear works the same way.
    /// </summary>
    public bool Lock
    {
        get => m_Lock.ActiveInTree;
        set => m_Lock.Active = value;
    }

    public bool Clear
    {
        get => m_Clear.ActiveInTree;
        set => m_Clear.Active = value;
    }

    public AbyssDifficultyData? LevelData => m_LevelData;

    public int LevelDataId
    {
        get => m_LevelDataId;
        set
        {
            // The id is stored even when no row is found. In that case LevelData, the texts and
            // the rewards keep what the previous id gave them.
            m_LevelDataId = value;
            if (DataStorage.Find<AbyssDifficultyData>(value) is not { } row)
                return;
            m_LevelData = row;
            // One text serves both labels, because the lock covers the condition line and has to
            // repeat it. This assignment overwrites what LockAfter wrote, so LockAfter has to be
            // called after LevelDataId is set.
            var condition = string.Format(
                CultureInfo.InvariantCulture,
                "ui_abyss_08".FindDescription(),
                row.GradeCondition
            );
            (m_LockText.Text, m_ConditionText.Text) = (condition, condition);
            // A difficulty without a title key leaves the present title, which is the one given in
            // Layout until another is set.
            if (AbyssLevels.TitleKey(row.Difficulty) is { } title)
                m_TitleText.Text = title.FindDescription();
            // The cards show the contents of the row's victory reward and are refreshed only when
            // a row was found.
            AbyssLevels.ShowBox(m_RewardCards, row.VictoryReward);
        }
    }

    /// <summary>Says that the level before, by its title, is to be cleared first.</summary>
    public void LockAfter(string before) =>
        m_LockText.Text = string.Format(CultureInfo.InvariantCulture, "ui_abyss_after".FindDescription(), before);

    public int GroupId
    {
        get => m_GroupId;
        set => m_GroupId = value;
    }

    public Action OnClick
    {
        set => m_OnClick = value;
    }

    public void OnClickButton()
    {
        // A press is passed on only when an action is set and the level is neither cleared nor
        // locked; otherwise it is ignored without a message.
        if (m_OnClick is not null && !Clear && !Lock)
            m_OnClick();
    }

    /// <summary>
    /// Builds the entry as one pressable area, with the badge and the lock laid over the row's
    /// content. Both start hidden, so a new entry counts as open and not cleared until its owner
    /// sets Lock or Clear.
    /// </summary>
    public void Layout()
    {
        m_RewardCards = Repeat(3, _ => RewardCard.Make(88));
        this.Holding(
            Pressable(
                    "LevelButton",
                    Group(
                            ListRow(
                                    Icon("menu_abyss", 88),
                                    Lines(
                                            m_TitleText = Title("ui_abyss_11").Tint(Palette.Gold).Outlined(),
                                            m_ConditionText = Caption(),
                                            Row(Space.Tiny, m_RewardCards).Align(Anchor.Left)
                                        )
                                        .Fill(),
                                    Icon("glyph_right", 40).Tint(Palette.Muted)
                                )
                                .FillBoth(),
                            m_Clear = Badge("ui_abyss_cleared", Palette.Good)
                                .Pin(Anchor.TopRight, 16, 12)
                                .Hidden()
                                .Object,
                            m_Lock = Group(
                                    Image("ui_plate").Tint(Palette.Shade).Cover(),
                                    // In the place of the line that says what the level needs, which keeps out of sight under it.
                                    Chip(Icon("glyph_lock", 36).Tint(Palette.Muted), m_LockText = Body().Bold())
                                        .Tint(Palette.Surface)
                                        .Pin(Anchor.TopLeft, 120, 64)
                                )
                                .Cover()
                                .Covers(m_ConditionText)
                                .Named("Lock")
                                .Hidden()
                                .Object
                        )
                        .Fill()
                        .Height(208),
                    OnClickButton
                )
                .Fill()
        );
    }
}
