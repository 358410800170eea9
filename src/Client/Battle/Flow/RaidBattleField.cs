using Quillane.Client.ArenaRaid;
using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

/// <summary>
/// The one field of a raid battle: the boss in the server's record, its damage counted in the player's turns only and
/// written to the raid panel and its attack log, and an opening that introduces the boss to the first team alone.
/// </summary>
public class RaidBattleField : BattleField
{
    /// <summary>The boss's model when its raid has no row.</summary>
    public const int DefaultDovuID = 9158813;

    int m_CurrentHP;
    int m_CurrentCP;
    int m_TurnDamage;
    int m_TurnCostumeDamage;
    int m_SimulationRemainHp;
    int m_SimulationRemainCostume;
    int m_CurrentTurn;
    RaidUserScreen? m_UserScreen;
    RaidHUDDisplayer? m_HUDDisplayer;
    bool m_IsBroadcastFinish;
    bool m_IsBroadcastHP;
    bool m_IsBroadcastCP;

    public int CurrentHP => m_CurrentHP;
    public int CurrentCP => m_CurrentCP;
    public int SimulationRemainHp => m_SimulationRemainHp;
    public int SimulationRemainCostume => m_SimulationRemainCostume;

    /// <summary>A won solo battle has felled the boss, whichever side's blow it was: nothing of it remains.</summary>
    public void ApplyBossDown() => (m_SimulationRemainHp, m_CurrentHP) = (0, 0);

    public static int FindDovuID(int raidID) => DataStorage.Find<RaidMainData>(raidID)?.DovuId ?? DefaultDovuID;

    /// <summary>Every enemy place takes the raid boss's model, with the id and the record that the server sent.</summary>
    public override void ApplyEnemiesLayout(FieldEnemiesLayout fieldLayout, BattlePlayerPacket[]? packets)
    {
        var places = EnemyGroup.Places;
        for (int index = 0; index < places.Length; index++)
        {
            var place = places[index];
            if (place.ActorPlaceType != eActorPlaceType.Zedazar)
                continue;
            int id = packets is null ? fieldLayout.FindEnemyId(place.PlaceOrder) : FindEnemyId(packets, index);
            if (id <= 0)
            {
                Debug.LogWarningFormat("Not found order match enemy id. [{0}]", place.PlaceOrder);
                continue;
            }
            var controller = m_InGameController.OrNull() ?? BattleExecutor.InGameController;
            var packet = packets is not null && index < packets.Length ? packets[index] : null;
            if (
                BattleUnits.Create(FindDovuID(RaidManager.DovuInfo.RaidID), Team.Enemy, controller, packet)
                is not { } player
            )
                continue;
            player.Id = id;
            place.MakePair(player);
            if (player is Zedazar zedazar)
                zedazar.GroundEffect = fieldLayout.GroundEffect;
        }
    }

    /// <summary>No boss warning: the boss panel stands for it. The first team starts from the boss's record.</summary>
    public override void StartBattle()
    {
        Object.Active = true;
        BattleExecutor.IsEnableSelect = false;
        m_UserScreen = m_InGameController.UserScreen as RaidUserScreen;
        m_HUDDisplayer = m_UserScreen?.BossHudDisplayer as RaidHUDDisplayer;
        if (m_HUDDisplayer is not null)
        {
            m_HUDDisplayer.OnChangedHpValue = HPAction;
            m_HUDDisplayer.OnChangedDurabilityValue = CostumeAction;
        }
        m_UserScreen?.Lock = true;
        if (RaidManager.RaidType == eRaidType.DovuCrash)
        {
            RaidNetworkManager.Instance.RegisterAction(BroadCastDamage, BroadCastEnter, BroadCastEnd);
            RaidNetworkManager.Instance.Network.ResponseDamageUncounted = TakeBackDamage;
        }
        if (RaidManager.BattleCount == RaidManager.BattleCountMax)
        {
            var boss = RaidManager.DovuInfo;
            (m_CurrentHP, m_CurrentCP) = (boss.HP, boss.Costume);
            // What is reported when no blow of the player's lands: the boss as it came, not 0.
            (m_SimulationRemainHp, m_SimulationRemainCostume) = (boss.HP, boss.Costume);
        }
        SceneBase.Updater.HoldOn = true;
        if (ArrangeBattleSequencer is not null)
            ArrangeBattleSequencer.Play();
        else
            ShowStartBattleDialog();
    }

    /// <summary>The first team finds the boss as the server keeps it; the second finds it as the first left it.</summary>
    public override void ResetCombat()
    {
        base.ResetCombat();
        // The victory sequence's close resets the field too; the boss then stays as the battle left it.
        if (RaidManager.BattleCount != RaidManager.BattleCountMax || Finish)
            return;
        var record = Networker.Data.FindOrEmpty(DataKeys.BattleRaidDovu);
        if (record.Length == 0)
            return;
        // The boss is set as the server keeps it: none of this is the player's damage.
        (m_IsBroadcastHP, m_IsBroadcastCP) = (true, true);
        foreach (var player in EnemyGroup.Players)
        {
            if (player is not Zedazar boss)
                continue;
            boss.Hp = record[0].HpRemain;
            m_CurrentHP = boss.Hp;
            if (!boss.HasCostume)
                continue;
            boss.Durability = record[0].CostumeCrushHpRemain;
            m_CurrentCP = boss.Durability;
            if (boss.Durability == 0)
            {
                boss.MakeOnRag();
                boss.BrokenDurability = true;
            }
        }
        (m_IsBroadcastHP, m_IsBroadcastCP) = (false, false);
    }

    /// <summary>The boss's introduction plays for the first team; the skill cinematics go off after it.</summary>
    public override void PlayLeaderCinematicScreen()
    {
        if (EnemyGroup.Leader is not { } leader || RaidManager.BattleCount != RaidManager.BattleCountMax)
        {
            m_InGameController.DisplayRound();
            return;
        }
        var row = StageExtensions.FindStageData(InGameController.StageId);
        leader.PlayCinematicScreen(
            row?.BossDirection ?? "",
            () =>
            {
                PlayLeaderSpineScreen(row?.BossDirectionSpine ?? "", row?.BossName);
                RaidManager.ApplyCinematic(false);
            }
        );
    }

    /// <summary>The boss's hit points were written; only the player's turn counts them as the player's damage.</summary>
    public void HPAction()
    {
        if (m_IsBroadcastHP)
            return;
        if (m_HUDDisplayer?.Zedazar is not { } boss || !m_InGameController.IsBlueTurn || Finish)
            return;
        int hp = boss.Hp;
        Debug.LogFormat("raid ingame / Dovu hp : {0}", hp);
        if (RaidManager.RaidType == eRaidType.Simulation)
        {
            m_SimulationRemainHp = hp;
            m_UserScreen?.RaidUI.UpdateHP(hp);
        }
        CalculateDamage(hp);
    }

    public void CalculateDamage(int hp)
    {
        int damage = m_CurrentHP - hp;
        m_UserScreen?.RaidUI.UpdateScore(damage);
        m_TurnDamage += damage;
        m_CurrentHP = hp;
        if (hp < 1)
            SendDamage();
        Debug.LogFormat("turn damage c:{0} / t:{0}", damage);
    }

    public void CostumeAction()
    {
        if (m_IsBroadcastCP)
            return;
        if (m_HUDDisplayer?.Zedazar is not { } boss || !m_InGameController.IsBlueTurn || Finish)
            return;
        int durability = boss.Durability;
        Debug.LogFormat("raid ingame / Dovu costume : {0}", durability);
        if (RaidManager.RaidType == eRaidType.Simulation)
        {
            m_SimulationRemainCostume = durability;
            m_UserScreen?.RaidUI.UpdateCostume(durability);
        }
        CalculateCostumeDamage(durability);
    }

    public void CalculateCostumeDamage(int costume)
    {
        int damage = m_CurrentCP - costume;
        m_TurnCostumeDamage += damage;
        m_CurrentCP = costume;
        Debug.LogFormat("turn costume damage c:{0} / t:{0}", damage);
    }

    /// <summary>When the turn passes to the boss, the player's turn goes into the attack log.</summary>
    public override void ChangeCombat(bool isNextBlueTurn)
    {
        base.ChangeCombat(isNextBlueTurn);
        if (isNextBlueTurn)
        {
            Debug.Log("raid ingame / our turn");
            return;
        }
        Debug.Log("raid ingame / enemy turn");
        SendDamage();
        SendCostumeDamage();
    }

    /// <summary>The turn's damage goes to the attack log alone, or to the raid room, whose broadcast logs it for all.</summary>
    public void SendDamage()
    {
        if (m_TurnDamage > 0)
        {
            if (RaidManager.RaidType == eRaidType.Simulation)
            {
                m_CurrentTurn++;
                m_UserScreen?.RaidUI.UpdateDamage(CreateAttackInfo(Networker.Do.Requester.UserId, m_TurnDamage, false));
            }
            else if (RaidManager.RaidType == eRaidType.DovuCrash && !m_IsBroadcastFinish)
                RaidNetworkManager.Instance.Damage(m_TurnDamage, 0);
        }
        m_TurnDamage = 0;
    }

    public void SendCostumeDamage()
    {
        if (m_TurnCostumeDamage > 0)
        {
            if (RaidManager.RaidType == eRaidType.Simulation)
                m_UserScreen?.RaidUI.UpdateDamage(
                    CreateAttackInfo(Networker.Do.Requester.UserId, m_TurnCostumeDamage, true)
                );
            else if (RaidManager.RaidType == eRaidType.DovuCrash && !m_IsBroadcastFinish)
                RaidNetworkManager.Instance.Damage(0, m_TurnCostumeDamage);
        }
        m_TurnCostumeDamage = 0;
    }

    /// <summary>The room's hits go on after the battle has gone, as long as the player is in it; none may reach it.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RaidNetworkManager.Instance.UnregisterAction(BroadCastDamage);
        var network = RaidNetworkManager.Instance.Network;
        if (network.ResponseDamageUncounted == TakeBackDamage)
            network.ResponseDamageUncounted = null;
    }

    /// <summary>What the room did not count of the player's hit is not the player's damage to this boss either.</summary>
    public void TakeBackDamage(int hp) => m_UserScreen?.RaidUI.Dovu.UpdateScore(-hp);

    /// <summary>
    /// A hit of anybody's, the player's too, as the raid room tells it: the panel, the ranking and the attack log follow,
    /// and the boss takes the room's health. The flags keep those writes from counting as the player's damage.
    /// </summary>
    public void BroadCastDamage(RaidBattleDamageBroadcastInfo info)
    {
        Debug.LogFormat("broadcast<remain> hp:{0} / cp:{1}", info.RemainHp, info.RemainCP);
        var panel = m_UserScreen?.RaidUI;
        panel?.UpdateHP(info.RemainHp);
        panel?.UpdateCostume(info.RemainCP);
        panel?.UpdateUserList(info);
        if (info.DamageHp > 0)
            panel?.UpdateDamage(CreateAttackInfo(info.UserUID, info.DamageHp, false));
        if (info.DamageCp > 0)
            panel?.UpdateDamage(CreateAttackInfo(info.UserUID, info.DamageCp, true));
        if (EnemyGroup.Players is not [Zedazar boss, ..])
            return;
        // The room's health is the boss's as it stands, less this turn's blows that the room has not been told of yet,
        // or the player would deal them twice. A shield of this battle has no share in another's blow, and the count
        // of the player's next blow starts from the very health that the boss shows.
        if (m_TurnDamage > info.RemainHp && m_TurnDamage > 0)
        {
            // Only the health that the room still had can be the player's: the rest of the turn's blows struck a boss
            // that the other's blow had already taken there, and the room would never count them.
            var struckNothing = m_TurnDamage - Math.Max(0, info.RemainHp);
            m_UserScreen?.RaidUI.Dovu.UpdateScore(-struckNothing);
            m_TurnDamage -= struckNothing;
        }
        m_IsBroadcastHP = true;
        boss.ApplySharedHp(Math.Max(0, info.RemainHp - m_TurnDamage));
        m_IsBroadcastHP = false;
        m_CurrentHP = boss.Hp;
        if (boss.HasCostume)
        {
            m_IsBroadcastCP = true;
            boss.Durability = info.RemainCP - m_TurnCostumeDamage;
            if (boss.Durability == 0)
            {
                boss.MakeOnRag();
                boss.BrokenDurability = true;
            }
            m_IsBroadcastCP = false;
            m_CurrentCP = boss.Durability;
        }
        // The turn's blows were enough with the other's: the room hears of them at once, as of any felling blow.
        if (m_CurrentHP < 1 && m_TurnDamage > 0)
            SendDamage();
    }

    public void BroadCastEnter(RaidBattleEnterBroadcastInfo info) => m_UserScreen?.RaidUI.UpdateUserList(info);

    /// <summary>
    /// The boss is over for everybody: felled by someone, and then it falls here too, or out of time, and then the
    /// battle is left for raid mode, by the message or by itself a few seconds later.
    /// </summary>
    public void BroadCastEnd(ulong finishUserUID)
    {
        Debug.Log("---------- broadcast end");
        m_IsBroadcastFinish = true;
        if (finishUserUID != 0)
        {
            foreach (var player in EnemyGroup.Players)
            {
                player.Hp = 0;
                player.Die();
            }
            return;
        }
        StartRoutine(AutoFinish());
        StopBattleAndRaidMode();
    }

    IEnumerator AutoFinish()
    {
        yield return Wait.Seconds(RaidManager.BattleAutoFinishTime);
        OperateStopBattleAndRaidMode();
    }

    public void StopBattleAndRaidMode()
    {
        CommonPopupScene.OnClickOK = OperateStopBattleAndRaidMode;
        CommonPopupScene.DisplaySingleMessagePopup("raid_timeout".FindDescription());
    }

    bool m_Stopped;

    /// <summary>Leaves the battle for raid mode, once, with auto play and repeat battles off.</summary>
    public void OperateStopBattleAndRaidMode()
    {
        if (m_Stopped)
            return;
        m_Stopped = true;
        PrefsStore.SetInt("AutoPlay", 0);
        m_InGameController.ApplyAutoPlay(false);
        Defines.UseRepeatBattle = false;
        m_InGameController.UserScreen?.ResetBattleSpeed();
        RaidManager.BattleFinished();
        SceneLoader.LoadLevel("RaidMode");
        SceneLoader.ClearLoadedLevelInfos();
        SceneLoader.PushPrevLevel(SceneLoader.LobbySceneName, "ChallengeMode");
        StopAllRoutines();
    }

    public RaidBattleAttackInfo CreateAttackInfo(ulong uid, int damage, bool isCostume)
    {
        string name =
            uid == Networker.Data.Find(DataKeys.UserId)
                ? Networker.Data.Find(DataKeys.UserName)
                : RaidManager.UserListInfos.Find(user => user.UserUID == uid)?.UserName ?? "guest user";
        return new RaidBattleAttackInfo(name, damage, m_CurrentTurn, isCostume);
    }
}
