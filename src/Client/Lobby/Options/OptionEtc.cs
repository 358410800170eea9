/*
 * Runs the push switches and the lobby choosers of the etc tab. InitData draws everything from
 * Option.Info and loads the background and music tables. A switch press updates the record,
 * redraws its mark and joins or leaves the matching message topic. The arrows move an index
 * through a table, wrapping at the ends. A background is only previewed until BGID is read, while
 * music is recorded and played at once.
 */
using Quillane.Client.Core;
using Quillane.Client.Services;

namespace Quillane.Client.Lobby;

/// <summary>The etc tab: push-message switches, and the lobby's background and music.</summary>
public sealed partial class OptionEtc : Script
{
    /// <summary>
    /// The values index m_Alarms and the names are the switch buttons' names. A new member also
    /// needs a text in Layout and a case in OnClickAlarm, IsOn and TopicOf.
    /// </summary>
    public enum eOptionAlarm
    {
        Event = 0,
        Normal = 1,
        Guild = 2,
        Night = 3,
        Raid = 4,
        BattleEnd = 5,
        HamburgerFull = 6,
        Dispatch = 7,
        RaidAccess = 8,
    }

    /// <summary>
    /// Parsed from the arrow buttons' names by Step.
    /// </summary>
    public enum eOptionButton
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>By <see cref="eOptionAlarm"/>: the "on" marks.</summary>
    SceneObject[] m_Alarms = [];
    Picture m_BGThumbnail = null!;
    Label m_BGText = null!;
    Label m_BGMText = null!;
    OptionBGData[] m_BGDatas = [];
    OptionBGMData[] m_BGMDatas = [];
    /// <summary>
    /// A position in m_BGDatas, not a row's ID; BGID translates it.
    /// </summary>
    int m_BGIndex;
    int m_BGMIndex;
    string m_CurrentBGMResource = "";

    static Option.OptionInfo Info => Option.Info;

    /// <summary>The background shown, which only the popup's OK makes the lobby's.</summary>
    public int BGID => m_BGDatas.ElementAtOrDefault(m_BGIndex)?.ID ?? Info.LobbyBGID;

    /// <summary>
    /// Lets the basic tab restart the chosen track when music is switched on again.
    /// </summary>
    public string CurrentBGMResource => m_CurrentBGMResource;

    public void InitData()
    {
        InitAlarm();
        InitLobby();
    }

    /// <summary>Every mark, the raid-access one included, is drawn from the record.</summary>
    public void InitAlarm()
    {
        foreach (var alarm in Enum.GetValues<eOptionAlarm>())
            DisplayAlarm(alarm, IsOn(alarm));
    }

    /// <summary>
    /// Reads the record afresh, so a background previewed but not taken over is dropped. It draws
    /// the music's name without playing it.
    /// </summary>
    public void InitLobby()
    {
        // Both tables are loaded before the indexes, because the finders search these arrays.
        m_BGDatas = FindOptionBGDatas();
        m_BGMDatas = FindOptionBGMDatas();
        m_BGIndex = FindOptionBGIndex(Info.LobbyBGID);
        m_BGMIndex = FindOptionBGBIndex(Info.LobbyBGMID);
        m_CurrentBGMResource = m_BGMDatas.ElementAtOrDefault(m_BGMIndex)?.BGMResource ?? "";
        DisplayBG();
        DisplayBGM();
    }

    public void OnClickAlarm(SceneObject button)
    {
        var alarm = Enum.Parse<eOptionAlarm>(button.Name, ignoreCase: true);
        // Worked out before the record changes, so the record, the mark and the topic all get the
        // same new state.
        var on = !IsOn(alarm);
        switch (alarm)
        {
            case eOptionAlarm.Event:
                Info.UsePushEvent = on;
                break;
            case eOptionAlarm.Normal:
                Info.UsePushNormal = on;
                break;
            case eOptionAlarm.Guild:
                Info.UsePushGuild = on;
                break;
            case eOptionAlarm.Night:
                Info.UsePushNight = on;
                break;
            case eOptionAlarm.Raid:
                Info.UsePushRaid = on;
                break;
            case eOptionAlarm.BattleEnd:
                Info.UsePushBattleEnd = on;
                break;
            case eOptionAlarm.HamburgerFull:
                Info.UsePushHamburgerFull = on;
                break;
            case eOptionAlarm.Dispatch:
                Info.UsePushDispatch = on;
                break;
            // Stands for RaidAccess, the only member without a case of its own.
            default:
                Info.UsePushRaidAccess = on;
                break;
        }
        DisplayAlarm(alarm, on);
        // RaidAccess has no topic, so its switch ends here with only the record and the mark
        // changed.
        if (TopicOf(alarm) is not { } topic)
            return;
        if (on)
            Subscribe(topic);
        else
            UnSubscribe(topic);
    }

    /// <summary>
    /// Changes only the index and the preview; the record keeps its old LobbyBGID.
    /// </summary>
    public void OnClickBG(SceneObject button)
    {
        m_BGIndex = Step(m_BGIndex, m_BGDatas.Length, button);
        DisplayBG();
    }

    public void OnClickBGM(SceneObject button)
    {
        m_BGMIndex = Step(m_BGMIndex, m_BGMDatas.Length, button);
        // Reached with no row when the table is empty, and then the recorded music is left alone.
        if (m_BGMDatas.ElementAtOrDefault(m_BGMIndex) is not { } row)
            return;
        Info.LobbyBGMID = Defines.LobbyBGMID = row.ID;
        DisplayBGM();
        PlayBGM();
    }

    /// <summary>
    /// The reading counterpart of the switch in OnClickAlarm. The two must pair the same alarm and
    /// field, or a press would flip one setting and show another.
    /// </summary>
    static bool IsOn(eOptionAlarm alarm) =>
        alarm switch
        {
            eOptionAlarm.Event => Info.UsePushEvent,
            eOptionAlarm.Normal => Info.UsePushNormal,
            eOptionAlarm.Guild => Info.UsePushGuild,
            eOptionAlarm.Night => Info.UsePushNight,
            eOptionAlarm.Raid => Info.UsePushRaid,
            eOptionAlarm.BattleEnd => Info.UsePushBattleEnd,
            eOptionAlarm.HamburgerFull => Info.UsePushHamburgerFull,
            eOptionAlarm.Dispatch => Info.UsePushDispatch,
            _ => Info.UsePushRaidAccess,
        };

    static string? TopicOf(eOptionAlarm alarm) =>
        alarm switch
        {
            eOptionAlarm.Event => AnalyticsManager.TopicEvent,
            eOptionAlarm.Normal => AnalyticsManager.TopicGeneral,
            eOptionAlarm.Guild => AnalyticsManager.TopicGuild,
            eOptionAlarm.Night => AnalyticsManager.TopicNight,
            eOptionAlarm.Raid => AnalyticsManager.TopicRaid,
            eOptionAlarm.BattleEnd => AnalyticsManager.TopicBattleEnd,
            eOptionAlarm.HamburgerFull => AnalyticsManager.TopicHamburgerFull,
            eOptionAlarm.Dispatch => AnalyticsManager.TopicDispatch,
            _ => null,
        };

    /// <summary>Left goes back and Right on, wrapping at either end.</summary>
    static int Step(int index, int count, SceneObject button)
    {
        // The remainder below would divide by zero for an empty table.
        if (count == 0)
            return 0;
        var step = Enum.Parse<eOptionButton>(button.Name, ignoreCase: true) == eOptionButton.Right ? 1 : -1;
        // Adding count keeps the remainder from going negative. With 5 rows, Left from 0 gives (0
        // - 1 + 5) % 5 = 4, and Right from 4 gives 10 % 5 = 0.
        return (index + step + count) % count;
    }

    void DisplayAlarm(eOptionAlarm alarm, bool on) => m_Alarms[(int)alarm].ApplyActive(on);

    /// <summary>
    /// Without a row at the index, the picture and text stay as they were.
    /// </summary>
    void DisplayBG()
    {
        if (m_BGDatas.ElementAtOrDefault(m_BGIndex) is not { } row)
            return;
        m_BGThumbnail.Texture = Resources.Load<Texture>(row.Thumbnail);
        m_BGText.Text = row.Name.FindDescription();
    }

    void DisplayBGM()
    {
        if (m_BGMDatas.ElementAtOrDefault(m_BGMIndex) is { } row)
            m_BGMText.Text = row.Name;
    }

    /// <summary>
    /// Stores the track's resource before playing it, so CurrentBGMResource already names the new
    /// choice for the basic tab.
    /// </summary>
    void PlayBGM()
    {
        m_CurrentBGMResource = m_BGMDatas.ElementAtOrDefault(m_BGMIndex)?.BGMResource ?? "";
        BGMPlayer.Stop();
        BGMPlayer.Play(BGMSnapType.Title, m_CurrentBGMResource, true, 0.1f);
    }

    /// <summary>
    /// Does nothing when there is no analytics manager; the record has been changed by then all the
    /// same.
    /// </summary>
    static void Subscribe(string topic) => AnalyticsManager.Instance?.Subscribe(topic);

    static void UnSubscribe(string topic) => AnalyticsManager.Instance?.UnSubscribe(topic);

    static OptionBGData[] FindOptionBGDatas() => DataStorage.All<OptionBGData>(row => row.ID > 0);

    static OptionBGMData[] FindOptionBGMDatas() => DataStorage.All<OptionBGMData>(row => row.ID > 0);

    /// <summary>
    /// FindIndex gives -1 for an ID that is not in the table, which Max turns into 0, so an unknown
    /// choice falls back to the first row.
    /// </summary>
    int FindOptionBGIndex(int id) => Math.Max(0, Array.FindIndex(m_BGDatas, row => row.ID == id));

    int FindOptionBGBIndex(int id) => Math.Max(0, Array.FindIndex(m_BGMDatas, row => row.ID == id));
}
