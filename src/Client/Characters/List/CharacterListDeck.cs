/*
 * Fills the strip with one page for each normal deck the player has open, and keeps the index,
 * captions and power in step with the page in the centre. Build runs on awake, so the widget
 * fields must be set before then; CenterFirst brings up page 0 at the end of the first frame. The
 * arrow buttons change the index and ask the centerer to move, and OnCenter, its callback,
 * refreshes the texts.
 */
using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Characters;

/// <summary>The strip of the player's normal decks above the character list, one page a deck.</summary>
public sealed partial class CharacterListDeck : MonoBase
{
    internal ScrollView m_ScrollView = null!;
    internal StackLayout m_Grid = null!;
    internal ChildCenterer m_CenterOnChild = null!;
    internal Label m_CombatPowerText = null!;

    /// <summary>The power with its caption, and in its place the note of a team whose heroines are all out.</summary>
    internal SceneObject m_CombatPowerRoot = null!;
    internal SceneObject m_NobodyLeftNote = null!;
    internal Label m_PrevDeckText = null!;
    internal Label m_CurrentDeckText = null!;
    internal Label m_NextDeckText = null!;
    /// <summary>
    /// The hidden page that Build copies for each deck. It is not one of the pages itself.
    /// </summary>
    internal SceneObject m_DeckInstance = null!;
    BattleDeckPacket[] m_DeckInformations = [];
    /// <summary>
    /// A page's position here equals its Index, because Build sets the index and adds the page in
    /// the same step. OnCenter and the arrow buttons depend on that.
    /// </summary>
    readonly List<CharacterListDeckCardGroup> m_CardGroups = [];
    int m_GroupIndex;
    Action? m_OnCenterComplete;
    /// <summary>
    /// Until Build is through, OnEnabled has no pages to refresh.
    /// </summary>
    bool m_Built;

    public Action? OnCenterComplete
    {
        set => m_OnCenterComplete = value;
    }

    /// <summary>
    /// Null when there are no pages, as index 0 is then already past the end.
    /// </summary>
    public CharacterListDeckCardGroup? CurrentDeckCardGroup =>
        m_GroupIndex >= 0 && m_GroupIndex < m_CardGroups.Count ? m_CardGroups[m_GroupIndex] : null;

    public BattleDeckPacket? CurrentDeckPacket => CurrentDeckCardGroup?.DeckPacket;

    public int PageCount => m_CardGroups.Count;

    /// <summary>The first deck is always open; the next three wait for the player's level.</summary>
    public static bool DeckBlock(int index)
    {
        // Only positions 1 to 3 look up a setting; other positions, or a missing setting, give 0.
        // With a threshold of 10, level 9 is blocked and level 10 is open.
        var threshold = index is >= 1 and <= 3 ? DataStorage.FindSetting($"team_slot_{index}")?.Value1 ?? 0 : 0;
        return Networker.Data.Find(DataKeys.UserLevel) < threshold;
    }

    public void OnClickPrevDeckButton()
    {
        Debug.Log("OnClickPrevDeckButton");
        if (m_GroupIndex <= 0)
            return;
        // The index moves at once, not when the page arrives, so a quick second tap counts on from
        // the new page.
        m_GroupIndex--;
        m_CenterOnChild.CenterOn(m_CardGroups[m_GroupIndex].Object);
    }

    public void OnClickNextDeckButton()
    {
        Debug.Log("OnClickNextDeckButton");
        // With no pages this compares 0 with -1 and returns, so the list is not read out of range.
        if (m_GroupIndex >= m_CardGroups.Count - 1)
            return;
        m_GroupIndex++;
        m_CenterOnChild.CenterOn(m_CardGroups[m_GroupIndex].Object);
    }

    public void OnCenter(SceneObject centered)
    {
        // An object that is no deck page leaves the texts alone, but the completion callback below
        // still runs.
        if (centered.Get<CharacterListDeckCardGroup>() is { } page)
        {
            m_GroupIndex = page.Index;
            m_CombatPowerText.Text = page.DeckPower.ToString(CultureInfo.InvariantCulture);
            (m_CombatPowerRoot.Active, m_NobodyLeftNote.Active) = (!page.NobodyLeft, page.NobodyLeft);
            var format = "ui_raid_58".FindDescription();
            var count = m_CardGroups.Count;
            // The captions count from 1. On index 1 of three pages they read 1, 2 and 3; on index
            // 0 the left one is empty, and on index 2 the right one.
            m_PrevDeckText.Text = m_GroupIndex < 1 ? "" : string.Format(format, m_GroupIndex);
            m_CurrentDeckText.Text = string.Format(format, m_GroupIndex + 1);
            m_NextDeckText.Text = m_GroupIndex > count - 2 ? "" : string.Format(format, m_GroupIndex + 2);
        }
        m_OnCenterComplete?.Invoke();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Build();
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(CenterFirst());
    }

    /// <summary>The cards follow what other screens changed each time the strip comes back.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_Built)
            CurrentDeckCardGroup?.RenewalCard();
    }

    void Build()
    {
        m_CenterOnChild.Centered = OnCenter;
        m_DeckInformations = Networker.Data.HasEntry(DataKeys.UserBattleDecks)
            ? Networker.Data.Find(DataKeys.UserBattleDecks)
            : [];
        // Counts the pages made, not the decks passed. Decks of other types therefore use up no
        // position, and once a position is locked the counter stands still, so later normal decks
        // meet the same lock and are skipped too.
        var counter = 0;
        foreach (var deck in m_DeckInformations)
        {
            if (deck.DeckType != DeckType.Normal || DeckBlock(counter))
                continue;
            var page = m_DeckInstance.CopyDetached();
            page.SetParent(m_Grid.Object);
            page.Activate();
            page.Name = $"{m_DeckInstance.Name}_{counter}";
            var group = page.Get<CharacterListDeckCardGroup>()!;
            group.Index = counter;
            group.DisplayCard(deck);
            m_CardGroups.Add(group);
            counter++;
        }
        m_ScrollView.Position = Vector2.Zero;
        m_Built = true;
    }

    IEnumerator CenterFirst()
    {
        // The pages were only just created in OnAwake, so centring waits for the end of the frame
        // and then jumps without scrolling.
        yield return Wait.EndOfFrame;
        if (m_CardGroups.Count > 0)
            m_CenterOnChild.CenterOn(m_CardGroups[0].Object, immediately: true);
    }
}
