/*
 * Runs the screen where a team is formed and sent. DispatchButtons sets CityItemInfo before
 * loading it, and Init then ties the list, the deck and the city panel together. Changes to the
 * team come back through Instance to Redraw. DispatchStart covers the screen and starts
 * RequestDispatchBegin, which sends the team and returns to the dispatch screen, leaving word in
 * DispatchModeScene's static flags.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The team for one city: the candidates, the five places and the city's panel. Its start sends the team and goes
/// back to the dispatch screen, which then shows the start banner.
/// </summary>
public sealed partial class DispatchBattleScene : CommonScene
{
    public const string SceneName = "DispatchBattle";

    /// <summary>The city that the team is for; it stays set after the screen closes.</summary>
    public static DispatchCityItemInfo? CityItemInfo;

    static DispatchBattleScene? m_Instance;

    static DispatchBattleScene() => Runtime.Defaults(() => (CityItemInfo, m_Instance) = (null, null));

    public static DispatchBattleScene? Instance => m_Instance;

    DispatchBattleList m_List = null!;
    DispatchBattleDeck m_Deck = null!;
    DispatchBattleCity m_City = null!;

    /// <summary>Covers the screen, so that it takes no taps, while the start is prepared and sent.</summary>
    SceneObject m_BoxCollider = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Only its own reference is cleared, so a newer scene that woke before this one was
        // destroyed keeps its place.
        if (m_Instance == this)
            m_Instance = null;
    }

    public void Init()
    {
        // The deck goes to the list first, because OnSort refreshes cards that look themselves up
        // in it. Init does not empty the team; it clears the selection and the leader.
        m_List.Deck = m_Deck.Deck;
        m_List.UpdateCharacterInfo();
        m_List.OnSort();
        m_Deck.Init(m_List);
        m_City.Init();
    }

    public void Redraw() => m_City.Redraw(m_Deck.Deck);

    public void OnClickAutoFormation()
    {
        // Candidates are rebuilt with the current filters first, since AutoCardClick picks only
        // from that list.
        Init();
        m_List.AutoCardClick();
    }

    public void DispatchStart()
    {
        m_BoxCollider.Activate();
        SimpleLoading.Show();
        // FindCharacterInfos runs at once, before the routine's wait, so the members have moved to
        // the front and their effects have started by the time the request goes out.
        StartRoutine(RequestDispatchBegin(m_Deck.FindCharacterInfos()));
    }

    public IEnumerator RequestDispatchBegin(List<CharacterInformation> infos)
    {
        yield return Wait.Seconds(0.6f);
        // The query gets a fixed number of ids in slot order; for a team of three, the places from
        // index 3 on are sent as 0.
        ulong[] ids =
        [
            .. Enumerable.Range(0, DispatchDefine.ZedazarCount).Select(i => i < infos.Count ? infos[i].UniqueId : 0),
        ];
        // Without a city nothing is sent, and the player goes back with IsBeginDispatch left
        // untouched.
        if (CityItemInfo is not { } info)
        {
            SimpleLoading.Hide();
            DispatchModeScene.IsFromBattleFormation = true;
            SceneLoader.LoadLevel(DispatchModeScene.SceneName);
            SceneLoader.ClearLoadedLevelInfos();
            yield break;
        }
        Networker.Do.DispatchBeginQuery(
            info.CityData.ID,
            info.City.ReqcharDatasetId,
            m_Deck.Deck.DeckTeamPower,
            ids,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "dispatch begin exception is failure.");
                    // A failed start lifts the cover so that the player can try again. After a
                    // success it stays up while the next screen loads.
                    m_BoxCollider.Deactivate();
                    return;
                }
                try
                {
                    // Both flags are set before the load, so that they are there when the dispatch
                    // screen opens.
                    Debug.Log("success dispatch begin");
                    (DispatchModeScene.IsBeginDispatch, DispatchModeScene.IsFromBattleFormation) = (true, true);
                    SceneLoader.LoadLevel(DispatchModeScene.SceneName);
                    SceneLoader.ClearLoadedLevelInfos();
                }
                catch (Exception error)
                {
                    Debug.LogWarning(string.Format("dispatch begin exception. [{0}]", error.Message));
                    m_BoxCollider.Deactivate();
                }
            }
        );
    }

    public void OnClickBack()
    {
        // Back does nothing while AdditiveHistory holds an entry, and OnClickHome keeps the same
        // rule.
        if (AdditiveHistory.Count >= 1)
            return;
        DispatchModeScene.IsFromBattleFormation = true;
        LoadScene(DispatchModeScene.SceneName);
    }

    public void OnClickHome()
    {
        if (AdditiveHistory.Count < 1)
            LoadScene(SceneLoader.LobbySceneName);
    }
}
