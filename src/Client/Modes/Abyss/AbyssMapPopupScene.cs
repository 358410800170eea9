/*
 * Lists the floors whose group matches the chosen level and marks the one that the caller names.
 * Show leaves the level and the floor id in static fields and opens the scene by name; Layout
 * builds a fixed set of rows, and OnStart calls Display to fill them from the stage table. Each
 * AbyssMapInfo holds the widgets of one row. A row has to be shown before it is filled, because
 * its mark is read back from what is active on screen.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The map of the level in play: each floor with the power it asks for, its box, and the floor the run is on.</summary>
public sealed class AbyssMapPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "AbyssMapPopup";
    /// <summary>
    /// Layout builds this many rows once, and Display hides the ones that no floor needs; a ninth
    /// floor of a group would get no row.
    /// </summary>
    const int MapRecords = 8;

    static AbyssLevelItem? m_AbyssLvelItem;
    static int m_StageId;

    static AbyssMapPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_AbyssLvelItem = null;
            m_StageId = 0;
        });

    EventCamera m_Camera = null!;
    AbyssMapInfo[] m_AbyssMapInfos = [];
    ScrollView m_ScrollBar = null!;
    Label m_LevelTitleText = null!;

    public override string AdditiveName => SceneName;

    public static void Show(AbyssLevelItem levelItem, int stageId)
    {
        (m_AbyssLvelItem, m_StageId) = (levelItem, stageId);
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }

    void Display()
    {
        if (m_AbyssLvelItem is not { } level)
            return;
        if (level.LevelData is { } row && AbyssLevels.TitleKey(row.Difficulty) is { } title)
            m_LevelTitleText.Text = title.FindDescription();
        var stages = DataStorage.All<AbyssStageData>(stage => stage.StageGroup == level.GroupId);
        for (int i = 0; i < m_AbyssMapInfos.Length; i++)
        {
            var info = m_AbyssMapInfos[i];
            if (i >= stages.Length)
            {
                info.Hide();
                continue;
            }
            info.Show();
            info.UpdateItem(stages[i]);
            if (stages[i].ID == m_StageId)
            {
                info.IsActiveIcon = true;
                // Eight rows give a threshold of 4, so from the sixth floor (index 5) on the list
                // jumps to its end; a current floor higher up leaves the scroll where it is.
                if (i > m_AbyssMapInfos.Length / 2)
                    m_ScrollBar.Amount = 1;
            }
        }
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public void Layout()
    {
        m_AbyssMapInfos = [.. Enumerable.Range(0, MapRecords).Select(i => AbyssMapInfo.Make(i))];
        PopupFrame(
                this,
                out m_Camera,
                "ui_abyss_map",
                m_LevelTitleText = Title().Tint(Palette.Gold),
                Scroll(Column(Space.Small, [.. m_AbyssMapInfos.Select(info => (Piece)info.Root)]).Fill())
                    .Fill()
                    .Height(560)
                    .As(out m_ScrollBar),
                Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
            )
            .Height(900);
    }
}

/// <summary>One floor on the map: its name, the power it asks for, its mark and the highlight of the current floor.</summary>
public sealed class AbyssMapInfo
{
    public Label m_CombatAttackText = null!;
    public SceneObject[] m_LevelImages = [];
    public SceneObject[] m_LevelActiveIcons = [];
    public Label m_StageNameText = null!;
    int m_CombatAttack;

    public Widget Root { get; private set; } = null!;

    public int CombatAttack
    {
        get => m_CombatAttack;
        set
        {
            m_CombatAttack = value;
            m_CombatAttackText.Text = AbyssLevels.Power(value);
        }
    }

    public bool IsRandomReward
    {
        // Reads the image's state in the whole tree, so it is false on a hidden row even when the
        // box was chosen; there is no separate field behind it.
        get => m_LevelImages[1].ActiveInTree;
        set
        {
            m_LevelImages[1].Active = value;
            m_LevelImages[0].Active = !value;
        }
    }

    public bool IsActiveIcon
    {
        // The glow has to match the mark it belongs to, so the setter asks IsRandomReward: set
        // that first, and switch the glow on only while the row is shown.
        set
        {
            if (!value)
            {
                m_LevelActiveIcons[0].Active = false;
                m_LevelActiveIcons[1].Active = false;
                return;
            }
            m_LevelActiveIcons[1].Active = IsRandomReward;
            m_LevelActiveIcons[0].Active = !IsRandomReward;
        }
    }

    public void UpdateItem(AbyssStageData stage)
    {
        CombatAttack = stage.NeedTeamPower;
        m_StageNameText.Text = stage.Name.FindDescription();
        // The pattern asks for a first entry above zero, so a null or empty array, or one that
        // starts with 0, gives the plain mark.
        IsRandomReward = stage.FirstCompensation is [> 0, ..];
        IsActiveIcon = false;
    }

    /// <summary>
    /// Switches the whole row, which works only while the power label stays a direct child of the
    /// row's root.
    /// </summary>
    public void Show() => m_CombatAttackText.Object.Parent!.Active = true;

    public void Hide() => m_CombatAttackText.Object.Parent!.Active = false;

    public static AbyssMapInfo Make(int index)
    {
        var info = new AbyssMapInfo();
        SceneObject plain = Group(Icon("ui_circle", 56).Tint(Palette.Muted), Icon("glyph_down", 28)).Object,
            boxed = Group(Icon("ui_circle", 56).Tint(Palette.Gold), Icon("chest", 40)).Object;
        SceneObject plainHere = Glow(Palette.Accent, 110).Pulse().Object,
            boxedHere = Glow(Palette.Gold, 110).Pulse().Object;
        // Index 0 is the plain variant and 1 the boxed one in both arrays; the setters rely on
        // that order.
        info.m_LevelImages = [plain, boxed];
        info.m_LevelActiveIcons = [plainHere, boxedHere];
        // The record's root is the parent of its power label.
        info.Root = ListRow(
                Group(plainHere, boxedHere, plain, boxed).Size(72, 72),
                info.m_StageNameText = Heading().Align(Anchor.Left).Fill(),
                info.m_CombatAttackText = Number().Tint(Palette.Gold)
            )
            .Fill()
            .Named(string.Format(CultureInfo.InvariantCulture, "Floor{0}", index + 1));
        return info;
    }
}
