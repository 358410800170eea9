using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>
/// The screens that ask the server before they open, and what each asks. The steps are kept here, so that a route to
/// such a screen works the moment the screen itself lands; a screen that brings a step of its own keeps it.
/// </summary>
public static class SceneMapping
{
    static readonly (string Name, Func<ISceneData> Step)[] m_Scenes =
    [
        ("LoveMode", () => new SceneData()),
        ("Battle", () => new SceneData()),
        ("BattleStory", () => new SceneData()),
        ("CharacterList", () => new Listup("character listup", Networker.Do.ListupCharacter)),
        ("CharacterManagement", () => new SceneData()),
        ("EquipmentList", () => new Listup("equipment listup", Networker.Do.ListupEquipment)),
        ("MainWorldMap", () => new Listup("stage listup", Networker.Do.ListupStage)),
        ("Shop", () => new SceneData()),
        ("SummonsShop", () => new SceneData()),
        ("FriendManagement", () => new Listup("friend listup", Networker.Do.ListupFriend)),
        ("Stigma", () => Items.StigmaRenewalScene.Info),
        ("ChallengeMode", () => new SceneData()),
        ("BehindStoryWorldMap", () => new Listup(null, Networker.Do.ListupSubStage)),
        ("LimiterManagement", () => new Listup("vantorel attribute listup", Networker.Do.ListupVantorelAttribute)),
        ("PVPMode", () => new SceneData()),
        (
            "AbyssMode",
            () =>
                new Listup(
                    "abyss stage listup",
                    done => Networker.Do.ListupAbyssStage(eBonusStageModeType.AbyssMode, done)
                )
        ),
        (
            "BonusStages",
            () =>
                new Listup(
                    "bonus stage listup",
                    done => Networker.Do.ListupBonusStage(eBonusStageModeType.BonusMode, done)
                )
        ),
        (
            "StrategyMode",
            () =>
                new Listup(
                    "strategy stage listup",
                    done => Networker.Do.ListupBonusStage(eBonusStageModeType.StrategyMode, done)
                )
        ),
    ];

    /// <summary>The names in the order of their registration.</summary>
    public static IEnumerable<string> SceneNames => m_Scenes.Select(scene => scene.Name);

    public static void InitSceneMapping()
    {
        foreach (var (name, step) in m_Scenes)
            if (!SceneLoader.SceneParams.ContainsKey(name))
                ApplySceneParam(name, step());
    }

    public static void ApplySceneParam(string sceneName, ISceneData info) => SceneLoader.SceneParams[sceneName] = info;

    /// <summary>Asks for a list behind the busy overlay, and lets the load go on only when it came.</summary>
    class Listup(string? operation, Action<ReplyCallback?> send) : SceneData
    {
        protected override void PreLoad(Action proceed)
        {
            SimpleLoading.Show();
            send(
                (ok, response) =>
                {
                    SimpleLoading.Hide();
                    if (ok)
                    {
                        proceed();
                        return;
                    }
                    Replies.ShowFailure(response, operation is null ? null : $"{operation} request is failure.");
                }
            );
        }
    }
}
