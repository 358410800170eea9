using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.DevTools;

/// <summary>
/// The test battle's party: heroines, a partner limiter and a support friend named by the scene, at the levels of the
/// test battle's list and with every Vantorel attribute.
/// </summary>
public sealed class TestBattleUserInventory : UserInventory
{
    public int[] ActorIds = [];
    public int LimiterId;
    public int FriendId;

    /// <summary>Nothing is made when it is created; the round's starter makes the party.</summary>
    public override void CustomAwake() { }

    public override void CreateUserActors(InGameController controller)
    {
        Inst = this;
        controller.UserInventory = this;
        CreateUserActors(controller, out var actors);
        m_UserActors = [.. actors];
        InitUserLocator(controller);
        ZedazarSettingLevel();
        VantorelInfoSetting();
    }

    void CreateUserActors(InGameController controller, out List<Player?> actors)
    {
        actors = [];
        try
        {
            foreach (int id in ActorIds.Where(id => id > 0))
                actors.Add(CreateUserActor(id, controller));
            UserLimiter = CreateTestLimiter(controller);
            if (actors.FirstOrDefault() is { } leader)
                leader.IsLeader = true;
            if (FriendId >= 1 && CreateUserActor(FriendId, controller) is BattlePlayer friend)
            {
                friend.Object.SetParent(Object);
                friend.IsSixman = true;
                m_UserSixman = friend;
            }
        }
        catch (Exception failure)
        {
            Debug.LogError(failure.StackTrace ?? failure.Message);
        }
    }

    static Player? CreateUserActor(int id, InGameController controller)
    {
        var player = BattleUnits.Create(id, Team.Ally, controller);
        // Unseen until a place or the arrangement takes her.
        player?.Object.MakeZeroScale();
        return player;
    }

    Limiter? CreateTestLimiter(InGameController controller)
    {
        if (DataStorage.Find<LimiterData>(LimiterId) is not { ID: > 0 } row)
            return null;
        if (Resources.Find<SceneObject>(row.Resource)?.Copy() is not { } unit || unit.Get<Limiter>() is not { } limiter)
        {
            Debug.LogErrorFormat("Resource reference not found. [{0}]", row.Resource);
            return null;
        }
        unit.MakeZeroScale();
        limiter.TeamId = Team.Ally;
        limiter.InGameController = controller;
        return limiter;
    }

    /// <summary>Each heroine at the level and grade of her row of the experience table, written into her own row.</summary>
    public void ZedazarSettingLevel()
    {
        if (TestBattleController.UserLevel is not { } levels || TestBattleController.Inst is not { UseUserLevel: true })
            return;
        var experience = DataStorage.FindAll<CharacterExpData>(_ => true) ?? [];
        for (int i = 0; i < m_UserActors.Length && i < levels.Length; i++)
        {
            if (m_UserActors[i] is not Zedazar heroine || heroine.Id.FindCharacterData() is not CharacterData row)
                continue;
            int position = levels[i] - 1;
            if (position < 0 || position >= experience.Length)
                continue;
            var level = experience[position];
            row.Level = level.Level;
            row.Grade = level.Grade;
            if (
                row.Grade - 1 < row.GrowID.Length
                && DataStorage.Find<CharacterStatsUpData>(row.GrowID[Math.Max(0, row.Grade - 1)]) is { ID: > 0 } growth
            )
            {
                int l = level.Level;
                row.Att = (int)(growth.LevelAtt * l) + growth.GradeAtt;
                row.HP = growth.GradeHP + growth.LevelHP * l;
                row.CosCrushAtt = (int)(growth.LevelCosCrushAtt * l) + growth.GradeCosCrushAtt;
                row.CosCrushHP = growth.GradeCosCrushHP + growth.LevelCosCrushHP * l;
            }
            heroine.ApplyDesignedData();
        }
    }

    /// <summary>The partner has every attribute of the table, at its first level.</summary>
    public void VantorelInfoSetting()
    {
        if (UserLimiter is not { } limiter)
            return;
        limiter.Attribute.AttributeInfos =
        [
            .. (DataStorage.FindAll<VantorelAttributeData>(row => row.ID >= 0) ?? []).Select(
                row => new VantorelAttributePacket(row.ID, 1)
            ),
        ];
    }
}
