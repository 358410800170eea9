using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>What the start screen is loaded to do.</summary>
public enum eCoverFlowSceneType
{
    Login,
    Download,
}

/// <summary>
/// The start screen. Behind the heroine carousel it runs the way in: the terms, the edition's sign-in, a new player's
/// soulmate, the content update, and then the title.
/// </summary>
public sealed partial class CoverFlowScene : CommonScene
{
    public const string SceneName = "1.CoverFlow";
    public const string PathLogo = "Image/GameLogo_";
    public const string TitleSceneName = "2.Title";
    public const string SoulmateIntroSceneName = "99.SoulmateIntro";
    const string DownloadEndEventToken = "p8xv3r";

    public static eCoverFlowSceneType SceneType;

    LoginController m_LoginController = null!;
    CoverFlowDownloadController m_DownloadController = null!;
    public AssetbundleDownloadController m_AssetbundleDownloadController = null!;
    Label m_Copyright = null!;
    Label m_VersionText = null!;
    CoverWaiting m_Waiting = null!;
    WidgetTween m_FadeOutTween = null!;
    Picture[] m_GameLogos = [];

    /// <summary>Once a launch is enough: the start screen is loaded again after a failed sign-in.</summary>
    static bool m_ToldOfLostSignIn;

    /// <summary>
    /// Set when another game took over the account: signing in again by itself would send that game away in turn,
    /// so the start screen waits until the player asks for it.
    /// </summary>
    static bool m_WaitsForSignIn;

    /// <summary>The start screen's offer to sign in again, shown only after the account was signed in elsewhere.</summary>
    SceneObject m_SignInAgain = null!;

    /// <summary>The download's bars, which give the offer to sign in again their place while it shows.</summary>
    SceneObject m_Progress = null!;

    static CoverFlowScene() =>
        Runtime.Defaults(() =>
            (m_ToldOfLostSignIn, m_WaitsForSignIn, SceneType) = (false, false, default(eCoverFlowSceneType))
        );

    public override bool UseNotice => false;

    /// <summary>Back to the start screen after the session was ended by a sign-in elsewhere, to sign in only on request.</summary>
    public static void ReturnAfterKickOut()
    {
        m_WaitsForSignIn = true;
        SceneType = eCoverFlowSceneType.Login;
        SceneLoader.LoadLevel(SceneName);
    }

    public void OnClickSignInAgain()
    {
        m_WaitsForSignIn = false;
        m_SignInAgain.Active = false;
        m_Progress.Active = true;
        Initialize();
    }

    public static void LoadTitleScene() => SceneLoader.LoadLevel(TitleSceneName);

    public static void LoadSoulmateIntroScene() => SceneLoader.LoadLevel(SoulmateIntroSceneName);

    public void StartController()
    {
        switch (SceneType)
        {
            case eCoverFlowSceneType.Login:
                m_LoginController.StartController(FinishedLoginProcess);
                break;
            case eCoverFlowSceneType.Download:
                m_DownloadController.StartController(FinishedDownloadProcess);
                break;
        }
    }

    public void FinishedLoginProcess()
    {
        var isNewcomer =
            Networker.Data.HasEntry(DataKeys.ProceedSoulmate) && Networker.Data.Find(DataKeys.ProceedSoulmate);
        if (Defines.UseOldLoginProcess || !isNewcomer)
        {
            SceneType = eCoverFlowSceneType.Download;
            m_DownloadController.StartController(FinishedDownloadProcess);
            return;
        }
        m_FadeOutTween.Finished.Add(LoadSoulmateIntroScene);
        PlayFadeOut();
    }

    public void FinishedDownloadProcess()
    {
        PluginManager.GetInstance.AdjustEvent(DownloadEndEventToken);
        if (Defines.UseOldLoginProcess)
        {
            ShowOldLoginUI();
            return;
        }
        m_FadeOutTween.Finished.Add(LoadTitleScene);
        PlayFadeOut();
    }

    public void PlayFadeOut()
    {
        if (m_Waiting.m_CheckValue > 0)
            m_Waiting.CompleteDownload();
        else
            m_FadeOutTween.Restart();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ApplyUI();
        Initialize();
    }

    void ApplyUI()
    {
        var logo = BuiltInResources.Load<Texture>($"{PathLogo}{Defines.CountryCode}");
        foreach (var picture in m_GameLogos)
            picture.Texture = logo;
        m_Copyright.Text = SystemTableManager.Instance.FindSystemStringDescription("Copyright_brenlo");
        // Before the first sign-in has fetched the server information, the build's own version stands in.
        var version = Defines.ServerInfomations.Version.IsValidText()
            ? Defines.ServerInfomations.Version
            : CustomAssets.Current.Version;
        m_VersionText.Text = $"Client Version : {version}";
    }

    void Initialize()
    {
        m_FadeOutTween.Finished.Clear();
        if (m_WaitsForSignIn)
        {
            m_Progress.Active = false;
            m_SignInAgain.Active = true;
            return;
        }
        // A new start would make a new account: the player is told first why the old one is out of reach.
        if (PrefsStore.LostSignIn() && !m_ToldOfLostSignIn)
        {
            m_ToldOfLostSignIn = true;
            CommonPopupScene.OnClickOK = Initialize;
            CommonPopupScene.DisplaySingleMessagePopup(
                SystemTableManager.Instance.FindSystemStringDescription("saved_sign_in_lost")
            );
            return;
        }
        if (PrefsStore.GetInt("UserAgreements") != 0)
            StartController();
        else if (Defines.CountryCode == "jp")
            ClausePopup.Show(() =>
            {
                PrefsStore.SetInt("UserAgreements", 1);
                StartController();
            });
        else if (Defines.CountryCode == "tw")
        {
            PrefsStore.SetInt("UserAgreements", 1);
            StartController();
        }
    }
}
