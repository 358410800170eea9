/*
 * Presents the outcome of a return. Show keeps the city and the closing action in static fields
 * and opens the scene, whose start draws the members first and then the title, sound, effects and
 * rewards. The outcome is read from Networker.Data, so Show must come after the reply has been
 * stored. Both buttons close the popup: OK runs the closing action, and the restart goes back to
 * the mode screen.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>A normal or great success, in the order of the popup's title, text, sound and effect lists.</summary>
public enum eSuccess
{
    Normal = 0,
    Big = 1,
}

/// <summary>
/// A team back from its city: normal or great success, the members' experience and the set of rewards that the city
/// pays for it. OK refreshes the characters; the other button sends the same team again.
/// </summary>
public sealed partial class DispatchPopupSuccess : AdditiveScene
{
    public const string SceneName = "DispatchPopupSuccess";

    public static int CityID;
    /// <summary>
    /// Its parameter is a follow-up to run after the refresh; the mode screen passes
    /// ListupCharacter here.
    /// </summary>
    static Action<Action?>? m_CloseAction;

    static DispatchPopupSuccess() =>
        Runtime.Defaults(() =>
        {
            CityID = 0;
            m_CloseAction = null;
        });

    EventCamera m_Camera = null!;
    ResultCharacterCardManager m_CharacterCardManager = null!;
    readonly string[] m_SuccessNames = ["dispatch_success_normal", "dispatch_success_big"];
    readonly string[] m_Descriptions = ["dispatch_success_normal_info", "dispatch_success_big_info"];
    SceneObject[] m_Sounds = [];
    SceneObject[] m_EffectRoots = [];
    RewardCard[] m_RewardCards = [];
    Label m_SuccessNameText = null!;
    Label m_DescriptionText = null!;
    SceneObject m_Effect = null!;
    Color m_OutlineColor = Color.White;
    List<Sprite> m_Outlines = [];

    public override string AdditiveName => SceneName;

    public static void Show(int cityID, Action<Action?> closeAction)
    {
        (CityID, m_CloseAction) = (cityID, closeAction);
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        DisplayCards();
        Display();
    }

    /// <summary>The members as they left, drawn with what they are now; the cache no longer holds them as away.</summary>
    public void DisplayCards()
    {
        // The two lists match position by position as long as each returned character is in the
        // character list exactly once, since only matches enter the first.
        List<CharacterPacket> before = [],
            after = [];
        var characters = Networker.Data.FindOrEmpty(DataKeys.Characters);
        foreach (var back in Networker.Data.FindOrEmpty(DataKeys.DispatchCharacters))
        {
            foreach (var packet in characters.Where(packet => packet.CharId == back.CharId))
            {
                packet.Dispatch = false;
                before.Add(packet);
            }
            after.Add(back);
        }
        m_CharacterCardManager.UpdateCharacterCards(before, after, 0);
        m_CharacterCardManager.PlayIncreaseLevel();
    }

    public void Display()
    {
        // A missing entry counts as a normal success.
        var great = Networker.Data.HasEntry(DataKeys.DispatchGreat) && Networker.Data.Find(DataKeys.DispatchGreat);
        var kind = great ? eSuccess.Big : eSuccess.Normal;
        // The normal rays show for either outcome; a great success adds the golden ones to them.
        m_EffectRoots[(int)eSuccess.Normal].Activate();
        m_EffectRoots[(int)eSuccess.Big].Active = great;
        m_SuccessNameText.Text = m_SuccessNames[(int)kind].FindDescription();
        m_DescriptionText.Text = m_Descriptions[(int)kind].FindDescription();
        m_Sounds[(int)kind].Activate();
        m_Effect.Active = great;
        if (DataStorage.Find<DispatchCityData>(CityID) is { } city)
        {
            // Ids and counts are chosen together because they are read by the same index. With two
            // ids, cards 0 and 1 are filled and card 2 is hidden.
            var (ids, counts) = great ? (city.BigItemIDs, city.BigItemCounts) : (city.ItemIDs, city.ItemCounts);
            for (int i = 0; i < DispatchDefine.MaxRewardCount; i++)
            {
                if (i < ids.Length)
                {
                    m_RewardCards[i].Object.Activate();
                    m_RewardCards[i].UpdateInformation(ids[i], counts[i]);
                }
                else
                    m_RewardCards[i].Object.Deactivate();
            }
        }
        foreach (var outline in m_Outlines)
            outline.Color = m_OutlineColor;
    }

    public void OnClickButton()
    {
        // Null because nothing has to follow the refresh of the characters.
        m_CloseAction?.Invoke(null);
        Hide();
    }

    public void OnClickRestart()
    {
        Hide();
        // The wait is left to MonoManager, as this popup is already closing. The screen is looked
        // up when the 0.1 seconds are over, and nothing is sent if it has gone. The closing action
        // is not run on this path: a successful start refreshes the characters itself.
        MonoManager.Instance.Action(0.1f, () => DispatchModeScene.Instance?.RequestDirectDispatchBegin());
    }
}
