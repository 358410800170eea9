/*
 * Joins the dialogue, the nickname card and the move to the start screen: OnStart gives the flow
 * CreateNick for the end of the first lines and LoadCoverFlowScene for the end of the last.
 */
using Quillane.Client.Core;
using Quillane.Client.Services;
using Quillane.Client.Startup;

namespace Quillane.Client.Story;

/// <summary>The last scene of the first run: the nickname, after which the start screen downloads the game.</summary>
public sealed partial class SoulmateNickNameScene : CommonScene
{
    public const string SceneName = "99.SoulmateNickName";

    SoulmateNickNameFlow m_Flow = null!;

    public override bool UseNotice => false;

    public void CreateNick()
    {
        // Set before Show, so the callback is in place when the card opens.
        SoulmateNickNameCard.OnOK = () =>
        {
            m_Flow.ChangeState(eState.Next);
            m_Flow.OnClickType();
        };
        SoulmateNickNameCard.Show();
        AnalyticsManager.LogEvent(AnalyticsManager.CR03Nickname);
    }

    public static void LoadCoverFlowScene()
    {
        // Left until now because the guide's model and the card's prohibited words come from this
        // table.
        SoulmateTable.Instance?.Destroy();
        CoverFlowScene.SceneType = eCoverFlowSceneType.Download;
        SceneLoader.LoadLevel(CoverFlowScene.SceneName);
        AnalyticsManager.LogEvent(AnalyticsManager.CR04CDN);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Flow.Play(CreateNick, LoadCoverFlowScene);
    }
}
