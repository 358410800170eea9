using Google.FlatBuffers;
using protocols;
using Quillane.Client.BattleUI;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.ArenaRaid;

/// <summary>Carries the arena's state from screen to screen, and the arena requests that several screens share.</summary>
public static class PVPManager
{
    static ReplyCallback? s_LeaveReply;
    static ReplyCallback? s_DefenceDeckReply;

    /// <summary>The daily maximum of challenges.</summary>
    public static int PVPChallengeMaxCount;

    /// <summary>The deck that the player attacks with.</summary>
    public static ulong UserDeckUID;
    public static ulong[]? UserBattlePlayerIDs;
    public static int UserBattlePower;
    public static PVPBattleInfo BattleInfo = null!;
    public static eDefenceLimiterType LimiterSkillType;

    /// <summary>The player's own auto-play choice, which an arena battle overrides while it lasts.</summary>
    public static bool IsAutoPlay;

    /// <summary>The chosen opponent; null until the player has chosen one.</summary>
    public static PVPBattleItemInfo EnemyBattleInfo { get; set; } = null!;

    /// <summary>The defence-history entry being revenged, 0 for an ordinary challenge.</summary>
    public static ulong RevengeUID { get; private set; }

    /// <summary>The opponent's five slots, then their limiter.</summary>
    public static BattlePlayerPacket[]? EnemyBattlePlayerInfos { get; set; }

    public static int EnemyLimiterID { get; set; }

    public static int OwnPvpWins { get; private set; }
    public static int OwnPvpLoses { get; private set; }
    public static int OtherPvpWins { get; private set; }
    public static int OtherPvpLoses { get; private set; }

    static PVPManager() =>
        Runtime.Defaults(() =>
        {
            s_LeaveReply = null;
            s_DefenceDeckReply = null;
            PVPChallengeMaxCount = 0;
            UserDeckUID = 0;
            UserBattlePlayerIDs = null;
            UserBattlePower = 0;
            BattleInfo = new();
            LimiterSkillType = eDefenceLimiterType.Step1Vantorel;
            IsAutoPlay = false;
            EnemyBattleInfo = null!;
            RevengeUID = 0;
            EnemyBattlePlayerInfos = null;
            EnemyLimiterID = 0;
            OwnPvpWins = 0;
            OwnPvpLoses = 0;
            OtherPvpWins = 0;
            OtherPvpLoses = 0;
        });

    /// <summary>The arena tickets held, each of which admits to one match once the day's challenges are spent.</summary>
    public static int Tickets =>
        Networker.Data.HasEntry(DataKeys.UserTicket) ? Networker.Data.Find(DataKeys.UserTicket) : 0;

    /// <summary>Whether a battle may begin: with a challenge of the day left, or else with a ticket.</summary>
    public static bool CanChallenge => BattleInfo.ChallengeCount > 0 || Tickets > 0;

    /// <summary>Opens the arena formation against an opponent on a random arena stage; revenge 0 is a plain challenge.</summary>
    public static void MovePVPBattleFormation(PVPBattleItemInfo battleInfo, ulong revengeUID)
    {
        (RevengeUID, EnemyBattleInfo) = (revengeUID, battleInfo);
        PvpBattleFormationScene.LoadBattleFormationScene(FindStageID());
    }

    public static int FindStageID()
    {
        var stages = DataStorage.All<PVPStageData>(row => row.ID > 0).Select(row => row.ID).ToArray();
        return stages[Rng.Range(0, stages.Length)];
    }

    public static void ApplyChangeRank(int newUserRank, int enemyRank)
    {
        Debug.LogFormat("UserRank: {0} > {1}", BattleInfo.Rank, newUserRank);
        BattleInfo.Rank = newUserRank;
        EnemyBattleInfo.Rank = enemyRank;
    }

    public static void ApplyWinLoseRecord(int ownPvpWins, int ownPvpLoses, int otherPvpWins, int otherPvpLoses) =>
        (OwnPvpWins, OwnPvpLoses, OtherPvpWins, OtherPvpLoses) = (ownPvpWins, ownPvpLoses, otherPvpWins, otherPvpLoses);

    public static PVPPlayerDisplayInfo FindUserRoundPVPInfo() =>
        new(
            Networker.Data.Find(DataKeys.UserLevel),
            Networker.Data.Find(DataKeys.UserLimiterId).FindLimiterInfo()?.DatasetId ?? 0,
            Networker.Data.Find(DataKeys.UserName),
            BattleInfo.Rank
        )
        {
            RecordWin = OwnPvpWins,
            RecordLose = OwnPvpLoses,
            BattlePower = UserBattlePower,
        };

    public static PVPPlayerDisplayInfo FindEnemyRoundPVPInfo()
    {
        if (EnemyLimiterID == 0)
            Debug.LogError("pvp enemy limiter id : 0");
        return new(EnemyBattleInfo.Level, EnemyLimiterID, EnemyBattleInfo.OpponentName, EnemyBattleInfo.Rank)
        {
            RecordWin = OtherPvpWins,
            RecordLose = OtherPvpLoses,
            BattlePower = EnemyBattleInfo.BattlePower,
        };
    }

    /// <summary>Gives up the running arena battle; the caller leaves the battle without waiting.</summary>
    public static void BattleLeave() =>
        Networker.Do.CarnivalBattleLeaveQuery(
            s_LeaveReply ??= (ok, response) =>
            {
                if (ok)
                {
                    Replies.Try(
                        "pvp battle leave exception. [{0}]",
                        () => PrefsStore.SetInt("AutoPlay", IsAutoPlay ? 1 : 0)
                    );
                    return;
                }
                Replies.ShowFailure(response, "pvp battle leave is failure.");
            }
        );

    /// <summary>0 for an empty slot or a character that the player does not own.</summary>
    public static int CombatPower(ulong characterUID)
    {
        if (characterUID == 0)
            return 0;
        var character = new CharacterInformation(characterUID);
        return character.CharacterData is null ? 0 : character.CombatPower;
    }

    /// <summary>The power of the defence deck as it fights: a heroine out on a mission stays behind, as the server has it.</summary>
    public static int FindDefenseCombatPower() => FindDefenceDeck() is { } deck ? Teams.PowerOf(deck) : 0;

    /// <summary>Saves the defence deck with its power as the owned characters have it now. Nobody waits for the reply.</summary>
    /// <remarks>A player without a defence deck has nothing to save, and no request is sent.</remarks>
    public static void UpdateDefenceDeck()
    {
        if (FindDefenceDeck() is null)
            return;
        Networker.Do.BattleDeckSave(
            CreateDeckVectorOffset(),
            s_DefenceDeckReply ??= (ok, _) =>
            {
                if (ok)
                    Debug.Log("save defence deck");
            }
        );
    }

    /// <summary>Starts a request in the shared builder with the first defence deck as its only deck.</summary>
    public static VectorOffset CreateDeckVectorOffset()
    {
        var builder = Networker.Do.Requester.Builder;
        builder.Clear();
        var deck = FindDefenceDeck();
        BattleDeckSaveRequest.StartDecksVector(builder, deck is null ? 0 : 1);
        if (deck is not null)
        {
            var saved = new BattleDeckPacket
            {
                DeckType = deck.DeckType,
                deckId = deck.deckId,
                leaderId = deck.leaderId,
                deckPower = Teams.PowerOf(deck),
                CharId0 = deck.CharId0,
                CharId1 = deck.CharId1,
                CharId2 = deck.CharId2,
                CharId3 = deck.CharId3,
                CharId4 = deck.CharId4,
            };
            saved.Write(builder);
        }
        return builder.EndVector();
    }

    static BattleDeckPacket? FindDefenceDeck() =>
        Networker.Data.Find(DataKeys.UserBattleDecks).FirstOrDefault(deck => deck.DeckType == DeckType.Defence);
}
