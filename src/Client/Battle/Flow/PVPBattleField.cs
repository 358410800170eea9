using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Battle;

/// <summary>A wave of the arena: the opponent's heroines stand on the enemy side with their own stats, and act first.</summary>
public class PVPBattleField : BattleField
{
    public SceneObject? m_CameraRootBack;

    /// <summary>The rig that the arena display's rear view turns and moves.</summary>
    public SceneObject? CameraRootBack => m_CameraRootBack;

    /// <summary>Places count all of the enemy side's places, heroine places or not, to find the opponent's packet.</summary>
    public override void ApplyEnemiesLayout(
        FieldEnemiesLayout fieldLayout,
        BattlePlayerPacket[]? enemyBattlePlayerInfos
    )
    {
        var packets = PVPManager.EnemyBattlePlayerInfos;
        var places = EnemyGroup.Places;
        for (int index = 0; index < places.Length; index++)
        {
            var place = places[index];
            if (place.ActorPlaceType != eActorPlaceType.Zedazar)
                continue;
            int id = packets is not null ? FindEnemyId(packets, index) : fieldLayout.FindEnemyId(place.PlaceOrder);
            if (id <= 0)
            {
                Debug.LogWarningFormat("Not found order match enemy id. [{0}]", place.PlaceOrder);
                continue;
            }
            ModeFieldEnemies.Place(this, place, id, fieldLayout, ModeFieldEnemies.PacketAt(packets, index));
        }
    }

    /// <summary>The enemy side acts first; there is no turn count, speech or first-heroine selection.</summary>
    public override void ResetCombat()
    {
        m_InGameController.IsBlueTurn = false;
        m_InGameController.IsRedTurn = true;
        m_AutoCameraRotator?.ChangeCameraTransform();
        EnemyGroup.UseSkillCoolTime();
        AllyGroup.ClearTurn();
        EnemyGroup.ClearTurn();
        (Offense, Defense) = (EnemyGroup, AllyGroup);
        BattlePicker.Reset();
        RunnablePicker.Reset();
        Picker = BattlePicker;
        Offense.Offense = true;
        Defense.Offense = false;
        if (Started)
        {
            AllyGroup.UpdateTurn();
            EnemyGroup.UpdateTurn();
        }
        EnemyGroup.CheckSelectLine();
    }

    public override void StartBattle()
    {
        base.StartBattle();
        BattleExecutor.IsEnableSelect = true;
    }

    /// <summary>No unit of either side answers a touch.</summary>
    public void DeactivateInteractor()
    {
        foreach (var player in AllyGroup.Players.Concat(EnemyGroup.Players))
        {
            if (player is BattlePlayer { Interactor: { } interactor })
                interactor.Object.Deactivate();
        }
    }
}
