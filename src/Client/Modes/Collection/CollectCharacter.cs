/*
 * Holds the album's choices and fills its view. InitData writes the counts and applies the saved
 * element; ClickElement then moves the mark, CalculateSort gathers the matching rows into m_Infos
 * by grade, and UpdateItem rebuilds the blocks from that list. Which characters count as obtained
 * comes from CollectMode.Collections, so that has to be filled before InitData. OnFrame moves the
 * view only while the tutorial's scroll is running.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>
/// The album: every heroine of one element in blocks by grade from the highest, those never obtained behind a blind,
/// and the count of those the player has had.
/// </summary>
public sealed partial class CollectCharacter : Script
{
    /// <summary>The album's elements, in the order of the buttons.</summary>
    public enum eCollectElement
    {
        Scissors = 0,
        Rock = 1,
        Paper = 2,
        Last = 3,
    }

    /// <summary>The album's forms, in the order of the buttons.</summary>
    public enum eCollectArousal
    {
        Normal = 0,
        Wake = 1,
        WakeDovu = 2,
        Last = 3,
    }

    /// <summary>One grade's block.</summary>
    public sealed class CollectCharacterInfo(int grade, CollectionCharacterData[] datas)
    {
        public int Grade { get; } = grade;
        public CollectionCharacterData[] Datas { get; } = datas;

        /// <summary>
        /// Spreads the rows into a new array, so replacing an entry in one block leaves the other
        /// block as it was.
        /// </summary>
        public CollectCharacterInfo(CollectCharacterInfo other)
            : this(other.Grade, [.. other.Datas]) { }
    }

    public const int MaxGrade = 6;
    public const int MinGrade = 1;
    public const string CollectCharacterElementKey = "CollectCharacterElementKey";

    /// <summary>
    /// The height at which the tutorial's scroll ends, unless the tuning row replaces it.
    /// </summary>
    public float ScrollViewLocalPosY = 645;
    public float ScrollViewOffsetY = -847;
    bool m_IsTutorialScroll;
    Vector2 m_TargetPos;
    float m_Speed = 2000;
    /// <summary>
    /// PrefsStore keeps an index into this array, so a new order would turn a saved choice into
    /// another element. Each name must also parse as an eCollectElement.
    /// </summary>
    readonly string[] m_ElementNames = ["Scissors", "Rock", "Paper"];
    readonly List<CollectCharacterInfo> m_Infos = [];
    eCollectElement m_Element = eCollectElement.Paper;
    eCollectArousal m_Arousal = eCollectArousal.Normal;

    public eCollectElement Element => m_Element;

    public void InitData()
    {
        DisplayCountInfo();
        ClickElement(FindElementName());
    }

    /// <summary>
    /// Neither number follows the filters: the first counts all collection entries, the second all
    /// album rows with an ID above 0. A null lookup result counts as 0.
    /// </summary>
    public void DisplayCountInfo()
    {
        m_CurrentText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", CollectMode.Collections.Count);
        m_MaxText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}",
            DataStorage.FindAll<CollectionCharacterData>(row => row.ID > 0)?.Length ?? 0
        );
    }

    public string FindElementName()
    {
        var index = PrefsStore.GetInt(CollectCharacterElementKey);
        // A saved index outside the array, such as -1 or 3, falls back to "Scissors".
        return m_ElementNames[index >= 0 && index < m_ElementNames.Length ? index : 0];
    }

    public void ApplyElementName(string name)
    {
        // IndexOf gives -1 for a name that is not in the array, and the saved choice then stays as
        // it is.
        var index = Array.IndexOf(m_ElementNames, name);
        if (index >= 0)
            PrefsStore.SetInt(CollectCharacterElementKey, index);
    }

    public void OnClickElement(SceneObject button) => ClickElement(button.Name);

    public void ClickElement(string name)
    {
        ApplyElementName(name);
        m_Element = Enum.Parse<eCollectElement>(name, ignoreCase: true);
        for (int i = 0; i < m_ElementCheckMarks.Length; i++)
            m_ElementCheckMarks[i].Active = i == (int)m_Element;
        // Runs even when the element is the same as before; InitData relies on this to draw the
        // album for the first time.
        CalculateSort();
    }

    public void OnClickArousal(SceneObject button) => ClickArousal(button.Name);

    /// <summary>Moves the form's mark; the album lists the first form whichever is chosen.</summary>
    public void ClickArousal(string name)
    {
        var arousal = Enum.Parse<eCollectArousal>(name, ignoreCase: true);
        if (arousal != m_Arousal)
        {
            m_Arousal = arousal;
            for (int i = 0; i < m_ArousalCheckMarks.Length; i++)
                m_ArousalCheckMarks[i].Active = i == (int)m_Arousal;
        }
        CalculateSort();
    }

    public void CalculateSort()
    {
        m_Infos.Clear();
        for (int grade = MinGrade; grade <= MaxGrade; grade++)
        {
            // The rows count elements from 1 and the enum from 0, so Rock, which is 1, looks for
            // Element 2.
            var rows =
                DataStorage.FindAll<CollectionCharacterData>(row =>
                    row.Grade == grade && row.Element == (int)m_Element + 1 && row.Arousal == 1
                ) ?? [];
            // A grade without rows gets no block, so it leaves no gap in the view.
            if (rows.Length > 0)
                m_Infos.Add(new CollectCharacterInfo(grade, [.. rows]));
        }
        // Gathered from the lowest grade and shown from the highest: blocks for 1, 3 and 5 end up
        // as 5, 3, 1.
        m_Infos.Reverse();
        UpdateItem();
    }

    public void UpdateItem()
    {
        // Loops over a copy, so that destroying a child cannot disturb the list being walked.
        foreach (var child in m_Root.Object.Children.ToArray())
            child.Destroy();
        float offset = 0;
        foreach (var block in m_Infos)
        {
            // Blocks 300 and 200 tall would stand at 0 and -300, and a third at -500. InitData has
            // to come before BGHeight is read, since the background grows with the cards it is
            // given.
            var item = Build<CollectCharacterItem>().At(0, offset);
            item.Object.SetParent(m_Root.Object);
            item.InitData(
                block.Grade,
                [
                    .. block.Datas.Select(row => new CollectCharacterItemInfo(
                        FindCharacterInformation(row.ID, row.Grade),
                        CheckExistID(row.ID)
                    )),
                ]
            );
            // The blocks stack downwards, each as tall as its background has grown.
            offset -= item.BGHeight;
        }
        // Each refresh sends the view back to its start after a short delay. OnFrame reads the
        // position afresh each time, so a tutorial scroll still under way goes on from there.
        MonoManager.Instance.Action(0.1f, () => m_ScrollView.ResetPosition());
    }

    /// <summary>
    /// Null when the ID has no character data; the album's item then gets no information but keeps
    /// its place.
    /// </summary>
    public static CharacterInformation? FindCharacterInformation(int characterID, int grade) =>
        characterID.FindCharacterData() is null ? null : new CharacterInformation(characterID, grade, 1);

    public static bool CheckExistID(int characterID) => CollectMode.Collections.ContainsKey(characterID);

    /// <summary>The tutorial's scroll: the first element, moved down to where its tuning row says.</summary>
    public void ApplyTutorialScroll()
    {
        // Rebuilds the list before the scroll starts. It goes through ApplyElementName, so it also
        // replaces the player's saved element.
        ClickElement("Scissors");
        if (DataStorage.FindSetting("tutorial_collect_coord") is { } row)
            (ScrollViewLocalPosY, ScrollViewOffsetY) = (row.Value1, row.Value2);
        m_TargetPos = new Vector2(0, ScrollViewLocalPosY);
        m_IsTutorialScroll = true;
    }

    protected override void OnFrame()
    {
        if (!m_IsTutorialScroll)
            return;
        // Speed times the frame's time, so the pace does not depend on the frame rate. From 600, a
        // frame of 0.03 moves 60 to 660; that is past a target of 645, so the view is set to 645
        // exactly.
        var y = m_ScrollView.Position.Y + m_Speed * Clock.Delta;
        if (y >= m_TargetPos.Y)
        {
            m_ScrollView.Position = m_TargetPos;
            // The target is a fixed number that knows nothing of the list's length, so the view is
            // brought back within its bounds before the scroll ends.
            m_ScrollView.RestrictWithinBounds();
            m_IsTutorialScroll = false;
            return;
        }
        m_ScrollView.Position = new Vector2(0, y);
    }
}
