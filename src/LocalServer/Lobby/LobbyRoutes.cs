using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Dispatch;
using Quillane.LocalServer.Guide;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Shop;

namespace Quillane.LocalServer.Lobby;

/// <summary>Entering the lobby, its marks and switches, and the tutorials.</summary>
static class LobbyRoutes
{
    /// <summary>The whole account, and what the shop's goods with a limit, a wait or a term may be bought for now.</summary>
    [Route(Api.EnterMain), Route(Api.EnterMain01)]
    public static LoginEnterMainResponse01T Enter(Player player, LoginEnterMainRequest01T request)
    {
        player.Account.HasEnteredLobby = true;
        player.SendWelcomeLetters();
        var entry = player.WholeAccount();
        entry.ProductAvailables = player.Availability();
        return entry;
    }

    /// <summary>
    /// The letters of the starter kit, once: a new account finds them as the first run ends, and so does an account
    /// of an older server that never had them while its guide still asks for its first letters. One that has gone on
    /// past those steps is owed nothing that it could not do without.
    /// </summary>
    static void SendWelcomeLetters(this Player player)
    {
        if (player.Account.HasWelcomeLetters)
            return;
        player.Account.HasWelcomeLetters = true;
        if (!player.StandsAtGuideStart())
            return;
        foreach (var row in player.Tables.All<StarterKitData>(row => !string.IsNullOrEmpty(row.Letter)))
            player.SendMail(row.Letter, new(row.ItemID, row.Count));
    }

    [Route(Api.WaitCounters, Reads = true)]
    public static WaitCountersResponseT CountWaiting(Player player, WaitCountersRequestT request) =>
        new()
        {
            WaitMissionRewards = player.ClaimableCount(),
            WaitReceiveMails = player.Account.Mail.Count,
            WaitNewCharacters = player.Account.Characters.Count(character => character.IsNew),
            WaitNewEquipments = player.Account.Equipment.Count(item => item.IsNew),
            WaitRewardContacts = player.Account.Collection.Contacts.Count(contact => !contact.IsRewarded),
            WaitDispatchComplete = player.Account.Dispatch.Missions.Count(player.IsBack),
            WaitGuideComplete = player.WaitingGuideRewards(),
            WaitRaidCrashes = Raid.CrushRules.WaitingBosses(player),
        };

    /// <summary>Every button is on but the one that leads to a payment service.</summary>
    [Route(Api.OptionFlagQuery)]
    public static ToggleButtonResponseT ListSwitches(Player player, ToggleButtonRequestT request) =>
        new()
        {
            ToggleButtons =
            [
                .. Enum.GetValues<ToggleButton>().Select(button => button == ToggleButton.ThirdPartyPayment ? 0 : 1),
            ],
        };

    /// <summary>This server pushes nothing, so it keeps nothing. A token may arrive before the player has signed in.</summary>
    [Route(Api.NotificationSetQuery)]
    public static NotificationSetResponseT SetNotifications(Visit visit, NotificationSetRequestT request) =>
        new()
        {
            RecvGuild = request.RecvGuild,
            RecvRaid = request.RecvRaid,
            RecvApfull = request.RecvApfull,
            RecvDispatch = request.RecvDispatch,
        };

    /// <summary>
    /// As the tutorials come: each at its level and after the one whose next it is, as the screens run them. One
    /// cleared already is answered again as it was.
    /// </summary>
    [Route(Api.TutorialClearQuery)]
    public static TutorialClearResponseT ClearTutorial(Player player, TutorialClearRequestT request)
    {
        var cleared = player.Account.Lobby.ClearedTutorials;
        if (!cleared.Contains(request.TutorialID))
        {
            var row = player.Tables.Requested<TutorialFlowData>(request.TutorialID);
            Refusal.Unless(player.Account.Level >= row.ConditionLevel, ErrorKey.LevelTooLow);
            var before = player.Tables.All<TutorialFlowData>(flow => flow.NextID == row.ID);
            Refusal.Unless(before.Length == 0 || before.Any(flow => cleared.Contains(flow.ID)), ErrorKey.TutorialOrder);
            player.PassTutorial(row.ID);
        }
        return new() { Tutorials = cleared };
    }

    /// <summary>Marks a tutorial cleared, whatever comes before it, as a prepared account's are.</summary>
    public static void PassTutorial(this Player player, int tutorialId)
    {
        var cleared = player.Account.Lobby.ClearedTutorials;
        if (cleared.Contains(tutorialId))
            return;
        cleared.Add(tutorialId);
        // The raid tutorial ends on a boss of the player's own.
        if (tutorialId == Raid.CrushRules.DiscoveryTutorialId)
            player.Account.Raid.CrushGauge = Raid.CrushRules.AppearValue;
    }
}
