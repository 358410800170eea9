/*
 * Runs the collection screen and the requests that lead to it. LoadLevel asks for the collection,
 * then the contacts, and loads the scene only after both have succeeded; the replies are kept in
 * statics that the screen and its popups can read. Once loaded, OnStart fills both bodies and
 * opens the album tab, and from then on ClickTap is the way to change tabs.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The collection: the album of every heroine ever obtained, and her relations with their rewards and, in the edition
/// that has them, their buffs. The list-ups run before the screen loads.
/// </summary>
public sealed partial class CollectMode : CommonScene
{
    public enum eCollectTab
    {
        Character = 0,
        Relation = 1,
    }

    public const int MaxTab = 2;

    static CollectMode? m_Instance;

    /// <summary>The last list-up's collection by character id; it outlives the screen.</summary>
    public static Dictionary<int, CollectionPacket> Collections = null!;

    /// <summary>The last list-up's contacts by relation id.</summary>
    public static Dictionary<int, ContactPacket> Contacts = null!;

    /// <summary>Nothing more to ask before the load: the list-ups ran first.</summary>
    public static SceneInfo Info = null!;

    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed) => proceed();
    }

    static CollectMode() =>
        Runtime.Defaults(() =>
        {
            Collections = [];
            Contacts = [];
            m_Instance = null;
            Info = new();
        });

    public static CollectMode? Instance => m_Instance;

    /// <summary>Only the edition of "tw" has the relation buffs.</summary>
    public static bool IsBuffMode => Defines.CountryCode == "tw";

    public static string SceneName => IsBuffMode ? "CollectModeBuff" : "CollectMode";

    /// <summary>
    /// Starts on the tab that is not opened first: ClickTap ignores a press on the current tab, so
    /// starting with Character would make the call in OnStart do nothing.
    /// </summary>
    eCollectTab m_Tab = eCollectTab.Relation;

    public eCollectTab Tab => m_Tab;
    public CollectCharacter Album => m_CollectCharacter;
    public CollectRelation Relations => m_CollectRelation;

    public static void LoadLevel() => RequestCollectionListup();

    /// <summary>
    /// Shows the loading indicator, which stays up through the second request. It is hidden here
    /// only on failure or when an exception is caught; otherwise the contact reply hides it.
    /// </summary>
    static void RequestCollectionListup()
    {
        SimpleLoading.Show();
        Networker.Do.CollectionListup(
            (ok, response) =>
            {
                if (!ok)
                {
                    SimpleLoading.Hide();
                    Replies.ShowFailure(response, "collection listup request is failure.");
                    return;
                }
                try
                {
                    Collections = Networker.Data.Find(DataKeys.Collections);
                    // The contacts are asked for only once the collection is stored, so a failed
                    // first request leaves the player where they were.
                    RequestContactListup();
                }
                catch (Exception error)
                {
                    Debug.LogWarning(string.Format("collection listup request exception. [{0}]", error.Message));
                    SimpleLoading.Hide();
                }
            }
        );
    }

    static void RequestContactListup() =>
        Networker.Do.ContactListup(
            (ok, response) =>
            {
                // Hidden before the result is checked, so that success and failure both clear the
                // indicator.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "contact listup request is failure.");
                    return;
                }
                Contacts = Networker.Data.Find(DataKeys.Contacts);
                SceneLoader.LoadLevel(SceneName);
            }
        );

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Instance = this;
        DisplayNewMark();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_CollectCharacter.InitData();
        m_CollectRelation.InitData();
        ClickTap(nameof(eCollectTab.Character));
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Clears the static only if it still points to this screen, so a late destroy cannot wipe
        // out a newer instance that has already registered itself.
        if (m_Instance == this)
            m_Instance = null;
    }

    public void DisplayNewMark() => m_NewMark.Active = CollectManager.WaitCollectRewards > 0;

    public void OnClickTap(SceneObject tab) => ClickTap(tab.Name);

    public void ClickTap(string tabName)
    {
        // Takes the member's name in any letter case. Enum.Parse throws on a name that is not a
        // tab, so objects passed to OnClickTap must be named after one.
        var tab = Enum.Parse<eCollectTab>(tabName, ignoreCase: true);
        if (tab == m_Tab)
            return;
        m_Tab = tab;
        // Switches every tab and body off before turning on the chosen pair, so exactly one body
        // shows whatever was visible before.
        for (int i = 0; i < MaxTab; i++)
        {
            m_Tabs[i].Deactivate();
            m_Bodys[i].Deactivate();
        }
        m_Tabs[ToInt(tab)].Activate();
        m_Bodys[ToInt(tab)].Activate();
        Operate();
    }

    public static int ToInt(eCollectTab tab) => (int)tab;

    /// <summary>
    /// Runs after the relation body has been activated; the album needs no further work when its
    /// tab opens.
    /// </summary>
    public void Operate()
    {
        if (m_Tab == eCollectTab.Relation)
            m_CollectRelation.DelayInitData();
    }

    public void DisplayRelationActiveCount() => m_CollectRelation.DisplayRelationActiveCount();

    /// <summary>The album's tutorial moves the list to its first heroines.</summary>
    public void ApplyTutorialScroll() => m_CollectCharacter.ApplyTutorialScroll();

    public void OnClickBack()
    {
        // Leaves for the main scene only when no additive scene is in the history.
        if (AdditiveHistory.Count < 1)
            MainScene.LoadLevel();
    }

    public void OnClickHome()
    {
        if (AdditiveHistory.Count < 1)
            MainScene.LoadLevel();
    }
}
