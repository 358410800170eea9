using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>The tabs of the options popup.</summary>
public enum eOptionTab
{
    Basic = 0,
    Etc = 1,
    Info = 2,
}

/// <summary>
/// The options popup: sound, display and downloads; push messages and the lobby's background and music; and the
/// information tab of the edition. Changes apply at once; OK stores them and the chosen background.
/// </summary>
public sealed partial class OptionPopup : AdditiveScene
{
    public const string SceneName = "OptionPopup";
    public const int MaxTab = 3;

    static OptionPopup? m_Instance;
    static eOptionTab m_Tab;

    /// <summary>Runs once, when the popup hides.</summary>
    public static Action? CloseAction;

    static OptionPopup() =>
        Runtime.Defaults(() =>
        {
            m_Instance = null;
            m_Tab = default;
            CloseAction = null;
        });

    public static OptionPopup? Instance => m_Instance;

    public OptionBasic Basic => m_OptionBasic;

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show(eOptionTab tab, Action? closeAction)
    {
        m_Tab = tab;
        Show(SceneName);
        CloseAction = closeAction;
    }

    /// <summary>Asks which toggle buttons the edition shows; the action runs once, after the answer is cached.</summary>
    public static void RequestFlag(Action? action) =>
        Networker.Do.OptionFlagQuery(
            (ok, _) =>
            {
                if (!ok)
                {
                    Debug.LogError("option flag is failure.");
                    return;
                }
                Replies.Try("option flag exception. [{0}]", () => action?.Invoke());
            }
        );

    public void Hide()
    {
        var close = CloseAction;
        CloseAction = null;
        close?.Invoke();
        Hide(SceneName);
    }

    public void OnClickButtonOK()
    {
        SaveInfo();
        Hide();
    }

    public void OnClickTap(SceneObject button) => ClickTap(button.Name);

    void ClickTap(string name)
    {
        m_Tab = Enum.Parse<eOptionTab>(name, ignoreCase: true);
        m_Tabs.Deactivates();
        m_Bodys.Deactivates();
        m_Tabs[(int)m_Tab].Activate();
        m_Bodys[(int)m_Tab].Activate();
    }

    /// <summary>The background takes effect only here; everything else has been applied already.</summary>
    void SaveInfo()
    {
        Option.Info.LobbyBGID = Defines.LobbyBGID = m_OptionEtc.BGID;
        Option.SaveInfo();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Instance = this;
        m_OptionInfo = Defines.CountryCode switch
        {
            "jp" => m_OptionInfoJP,
            "tw" => m_OptionInfoTW,
            _ => m_OptionInfo,
        };
        foreach (var tab in (OptionInfo[])[m_OptionInfoJP, m_OptionInfoTW])
            tab.Object.Deactivate();
        m_Bodys[(int)eOptionTab.Info] = m_OptionInfo.Object;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_OptionBasic.InitSound();
        m_OptionBasic.InitGraphic();
        m_OptionEtc.InitAlarm();
        m_OptionEtc.InitLobby();
        m_OptionInfo.InitData();
        ClickTap(m_Tab.ToString());
        if (Defines.CountryCode == "tw")
            m_OptionInfoTWFlag.Display();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (m_Instance == this)
            m_Instance = null;
    }
}
