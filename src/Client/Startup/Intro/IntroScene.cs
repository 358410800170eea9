using AssetBundles;
using Quillane.Client.Core;
using Quillane.Client.Services;

namespace Quillane.Client.Startup;

/// <summary>The first scene: the edition's settings, its logo, and the way to the start screen.</summary>
public sealed partial class IntroScene : SceneBase
{
    public const string SceneName = GameOptions.IntroSceneName;
    public const string PathLogo = "Image/Logo_";

    /// <summary>Registration always uses the explicit list of <see cref="SceneMapping"/>.</summary>
    public static readonly bool UseReflection = false;

    Picture m_LogoJP = null!;
    Picture m_LogoTW = null!;
    bool m_MovedOn;

    public override bool UseNotice => false;

    public static void InitializeTables()
    {
        SystemTableManager.Instance.Initialize();
        ServerStringManager.Instance.Initialize();
    }

    public static void ApplySceneMapping() => SceneMapping.InitSceneMapping();

    /// <summary>Called by the end of the logo presentation.</summary>
    public void MoveNext()
    {
        if (m_MovedOn)
            return;
        m_MovedOn = true;
        ApplySceneMapping();
        Lobby.Option.LoadInfo();
        PluginManager.GetInstance.Init();
        CoverFlowScene.SceneType = eCoverFlowSceneType.Login;
        // Straight to the start screen, so that the intro leaves no way back.
        SceneDirector.Load(CoverFlowScene.SceneName);
        PassedIntro = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        App.KeepsScreenAwake = true;
        CustomAssets.Current.ApplyDefines();
        AssetBundleManager.VariantType = (eVariantType)PrefsStore.GetInt("UseIllustHighResolution");

        var logo = BuiltInResources.Load<Texture>($"{PathLogo}{Defines.CountryCode}");
        var shown = Defines.CountryCode switch
        {
            "jp" => m_LogoJP,
            "tw" => m_LogoTW,
            _ => null,
        };
        if (shown is not null)
        {
            shown.Texture = logo;
            shown.Object.Active = true;
        }
        InitializeTables();
    }
}
