using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Love;

/// <summary>Love mode: the bonds, entering, talks that cost a talk point, answers that raise love, and costumes.</summary>
static class LoveRoutes
{
    /// <summary>The answer that a talk without choices is sent with.</summary>
    const string NoChoice = "select_empty";

    /// <summary>The reply to a talk that finds no talk point.</summary>
    const int NoTalkPoint = 1;

    [Route(Api.ListupAttract)]
    public static ListupAttractResponseT List(Player player, ListupAttractRequestT request) =>
        new() { Attracts = player.AttractSegments() };

    /// <summary>Hands out the first event dialogue that her level has reached and that was never handed out.</summary>
    [Route(Api.AttractEnter)]
    public static EnterAttractResponseT Enter(Player player, EnterAttractRequestT request)
    {
        var bond = player.BondWith(request.AttractID);
        var love = player.Account.Love;
        var pending = player
            .Tables.All<AttractEventDialogueSetData>(row =>
                row.AttractID == request.AttractID
                && row.AttractLevel <= bond.Level
                && !love.PlayedEvents.Contains(row.ID)
            )
            .FirstOrDefault();
        if (pending is not null)
            love.PlayedEvents.Add(pending.ID);
        return new()
        {
            AttractState = bond.State,
            AttractLevel = bond.Level,
            AttractExp = bond.Exp,
            TalkPoint = player.Balance(Currency.TalkPoints),
            TalkSecond = player.SecondsToNextTalkPoint(),
            EventDialogueID = pending?.Dialog ?? 0,
        };
    }

    /// <summary>
    /// Costs a talk point and opens a talk of her level; without a point it answers so, and charges nothing. A talk
    /// still open, whose reply may have been lost or left, is served again for the point already paid.
    /// </summary>
    [Route(Api.AttractDialog)]
    public static AttractChatQueryResponseT Talk(Player player, AttractChatQueryRequestT request)
    {
        var bond = player.BondWith(request.AttractID);
        var love = player.Account.Love;
        if (love.OpenTalks.TryGetValue(request.AttractID, out var open))
            return new()
            {
                DialogueID = open,
                TalkPoint = player.Balance(Currency.TalkPoints),
                TalkSecond = player.SecondsToNextTalkPoint(),
            };
        if (player.Balance(Currency.TalkPoints) < 1)
            return new()
            {
                RetCode = NoTalkPoint,
                TalkPoint = 0,
                TalkSecond = player.SecondsToNextTalkPoint(),
            };

        var talks = player
            .Tables.All<AttractDialogueSetData>(set =>
                set.AttractID == request.AttractID && set.LevelRange0 <= bond.Level && bond.Level <= set.LevelRange1
            )
            .FirstOrDefault()
            ?.Dialogs.Where(id => player.Tables.Find<AttractChoiceRewardData>(id) is not null)
            .ToArray();
        Refusal.Unless(talks is [_, ..], ErrorKey.NotAvailable);

        if (player.Balance(Currency.TalkPoints) >= player.TalkPointCap())
            love.TalkChargedAt = player.Now;
        player.Pay(Currency.TalkPoints, 1);
        var talk = talks[player.Random.Next(talks.Length)];
        love.OpenTalks[request.AttractID] = talk;
        return new()
        {
            DialogueID = talk,
            TalkPoint = player.Balance(Currency.TalkPoints),
            TalkSecond = player.SecondsToNextTalkPoint(),
        };
    }

    /// <summary>Takes one of the open talk's answers: its love points, and the reaction that goes with it.</summary>
    [Route(Api.AttractAnswer)]
    public static AttractChatAnswerResponseT Answer(Player player, AttractChatAnswerRequestT request)
    {
        var bond = player.BondWith(request.AttractID);
        var love = player.Account.Love;
        Refusal.Unless(love.OpenTalks.TryGetValue(request.AttractID, out var talk), ErrorKey.NotEarned);
        var choices = player.Tables.Find<AttractChoiceRewardData>(talk);
        var index = choices is null ? -1 : Array.IndexOf(choices.AnswerList, request.AnswerStr ?? "");
        Refusal.Unless(index >= 0 && (request.AnswerStr != NoChoice || index == 0));

        var before = bond.Level;
        player.GainLove(bond, choices!.AttractPoints.ElementAtOrDefault(index));
        love.OpenTalks.Remove(request.AttractID);
        player.Count(MissionEvent.LoveTalks);
        var reaction = choices.Dialogs.ElementAtOrDefault(index);
        return new()
        {
            AnswerDialgueID = reaction > 0 ? reaction : -1,
            AttractLevelUp = bond.Level - before,
            AttractState = bond.State,
            AttractLevel = bond.Level,
            AttractExp = bond.Exp,
            CompleteMissionID = player.CompletedMission,
        };
    }

    [Route(Api.AttractCostumeSave)]
    public static AttractCostumeSaveResponseT Dress(Player player, AttractCostumeSaveRequestT request)
    {
        var bond = player.BondWith(request.AttractID);
        Refusal.Unless(bond.Costumes.Contains(request.CostumeType), ErrorKey.NotOwned);
        bond.Costume = request.CostumeType;
        return new() { AttractID = request.AttractID, CostumeType = request.CostumeType };
    }
}
