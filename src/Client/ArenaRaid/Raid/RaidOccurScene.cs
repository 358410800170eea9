using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// Where a won battle leads when it found a shared boss: the boss is made on the server, its room on the raid server,
/// and the discovery popup asks the player whether to fight it now.
/// </summary>
public sealed partial class RaidOccurScene : CommonScene
{
    public const string SceneName = "RaidOccur";

    /// <summary>Nothing to ask the server before the screen loads.</summary>
    public static SceneInfo Info = null!;

    static RaidOccurScene() => Runtime.Defaults(() => Info = new());

    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed) => proceed();
    }

    /// <summary>Seconds of game time before the first request.</summary>
    public float DelayTime = 1.0f;

    protected override void OnStart()
    {
        base.OnStart();
        DelayAction(DelayTime, RequestRaidCrushListupQuery);
    }

    public void RequestRaidCrushListupQuery()
    {
        SimpleLoading.Show();
        Networker.Do.RaidCrushListupQuery(
            (ok, _, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    // The scene has no way out of its own, so the message leads to the lobby.
                    CommonPopupScene.OnClickOK = LoadLobby;
                    Replies.ShowFailure(response, "raid crush listup is failure.");
                    return;
                }
                Replies.Try("raid crush listup exception. [{0}]", RequestRaidCrushCreateQuery);
            }
        );
    }

    public void RequestRaidCrushCreateQuery() =>
        Networker.Do.RaidCrushCreateQuery(
            (ok, raid, response) =>
            {
                if (!ok)
                {
                    CommonPopupScene.OnClickOK = LoadLobby;
                    Replies.ShowFailure(response, "raid crush create is failure.");
                    return;
                }
                try
                {
                    RaidManager.DovuInfo = new RaidDovuInfo(raid, isOccur: true);
                    RaidManager.LoadBattleFormation(eRaidType.DovuCrash, RaidManager.DovuInfo);
                    RaidPopupOccur.Show();
                }
                catch (Exception exception)
                {
                    Debug.LogWarningFormat("raid crush create exception. [{0}]", exception.Message);
                    LoadLobby();
                }
            }
        );

    public void OnBack() => Debug.Log("OnBack");

    static void LoadLobby() => SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
}
