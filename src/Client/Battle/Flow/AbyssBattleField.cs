/*
 * Carries the state of an abyss run through the cache in Networker.Data. ApplyEnemiesLayout pairs
 * stored enemy entries with places and writes each PlaceOrder, the key by which ResetCombat and
 * FinishBattle find the entry again. ResetCombat puts hit points and costumes back on the units,
 * FixedStep saves skill cool-downs once a side has fallen, and FinishBattle writes units and deck
 * back before the base class closes the wave.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Battle;

/// <summary>
/// A wave of the abyss. A run keeps hit points, torn costumes and skill cool-downs from one battle to the next: the
/// wave restores them from the cached run when it starts and stores them back when it ends.
/// </summary>
public class AbyssBattleField : BattleField
{
    /// <summary>Enemies that fell in an earlier attempt (stored hit points 0) are not made again.</summary>
    public override void ApplyEnemiesLayout(
        FieldEnemiesLayout fieldLayout,
        BattlePlayerPacket[]? enemyBattlePlayerInfos
    )
    {
        var stored = Networker.Data.FindOrEmpty(DataKeys.BattleStageEnemyPlayers);
        var places = EnemyGroup.Places;
        // Counts stored entries, not places: it advances only for heroine places with an enemy id.
        // With a heroine at places 0 and 2 and another kind at 1, place 2 uses stored entry 1 but
        // still reads the enemy packet at index 2.
        int placed = 0;
        for (int index = 0; index < places.Length; index++)
        {
            var place = places[index];
            if (place.ActorPlaceType != eActorPlaceType.Zedazar)
                continue;
            int id = enemyBattlePlayerInfos is not null
                ? FindEnemyId(enemyBattlePlayerInfos, index)
                : fieldLayout.FindEnemyId(place.PlaceOrder);
            if (id <= 0)
            {
                Debug.LogWarningFormat("Not found order match enemy id. [{0}]", place.PlaceOrder);
                continue;
            }
            // A place beyond the stored entries stays empty, so an empty cache entry yields no
            // enemies at all.
            if (placed >= stored.Length)
                continue;
            stored[placed].PlaceOrder = place.PlaceOrder;
            if (id.FindCharacterData() is not null && stored[placed].Hp > 0)
                ModeFieldEnemies.Place(
                    this,
                    place,
                    id,
                    fieldLayout,
                    ModeFieldEnemies.PacketAt(enemyBattlePlayerInfos, index)
                );
            // Advances for a fallen enemy too; otherwise the next enemy would take over its entry
            // and its 0 hit points.
            placed++;
        }
        Networker.Data.Store(DataKeys.BattleStageEnemyPlayers, stored);
    }

    public override void ResetCombat()
    {
        // The base reset runs first so that the restored values are the last ones written.
        base.ResetCombat();
        foreach (var actor in AllyGroup.Actors)
        {
            // Allies return to the values in their own battle packet, while enemies below are read
            // from the cache.
            if (actor is Zedazar { BattlePlayerInfo: { } info } heroine)
                Restore(heroine, info.HpRemain, info.CostumeCrushHpRemain);
        }
        var stored = Networker.Data.FindOrEmpty(DataKeys.BattleStageEnemyPlayers);
        foreach (var actor in EnemyGroup.Actors)
        {
            if (
                actor is Zedazar { Place: { } place } heroine
                && Array.Find(stored, entry => entry.PlaceOrder == place.PlaceOrder) is { } entry
            )
                Restore(heroine, entry.Hp, entry.CostumeCrushHp);
        }
    }

    static void Restore(Zedazar heroine, int hp, int durability)
    {
        heroine.Hp = hp;
        // A unit without a costume takes only the hit points; its durability is left alone.
        if (!heroine.HasCostume)
            return;
        heroine.Durability = durability;
        // A costume stored at 0 was already torn, so the rags and the broken flag are set again;
        // ZedazarDamage.ExtraDamage needs that flag for its bonus.
        if (durability == 0)
        {
            heroine.MakeOnRag();
            heroine.BrokenDurability = true;
        }
    }

    public override void FixedStep()
    {
        // Saves only when both sides are at rest, the scene is not on hold and one side has
        // fallen. This can hold for several steps, which does no harm because SaveTurnCount
        // overwrites the counts and does not add to them.
        if (
            Started
            && !Finish
            && SceneBase.Updater is not { HoldOn: true }
            && Offense.BeingAllFree
            && Defense.BeingAllFree
            && (Offense.AllOfAbsolutelyDead || IsDefenseGroupDead())
        )
            SaveTurnCount();
        base.FixedStep();
    }

    /// <summary>Writes the heroines' skill cool-downs into the cached entries, in place.</summary>
    public void SaveTurnCount()
    {
        var infos = Networker.Data.FindOrEmpty(DataKeys.BattleSkillTurnInfoPackets);
        foreach (var actor in AllyGroup.Actors)
        {
            if (
                actor
                is not Zedazar { BattlePlayerInfo: { } snapshot, SkillCabinet: ZedazarSkillCabinet cabinet } heroine
            )
                continue;
            foreach (var entry in infos.Where(entry => entry.CharacterId == snapshot.CharId))
            {
                // The cached entry names the skill by SkillId, but the cabinet's skills are known
                // by DatasetId, so the heroine's own skill info links the two. Entries of skills
                // that are missing or not enabled keep their old count.
                if (
                    heroine.SkillInfos?.FirstOrDefault(info => info?.SkillId == entry.SkillId) is not { } info
                    || !info.Enable
                )
                    continue;
                var skill =
                    cabinet.ATypeActive is IActiveSkill a && a.Id == info.DatasetId ? cabinet.ATypeActive
                    : cabinet.BTypeActive is IActiveSkill b && b.Id == info.DatasetId ? cabinet.BTypeActive
                    : null;
                // Halves round to the even number, so 2.5 is stored as 2 and 3.5 as 4; a skill
                // without a time chain leaves the entry as it was.
                if (skill is ITimeChainSkill chain)
                    entry.TurnRemainCount = (int)MathF.Round(chain.Current, MidpointRounding.ToEven);
            }
        }
    }

    /// <summary>The survivors fill the deck's highest slots; a fallen leader hands over to the last of them.</summary>
    public override void FinishBattle()
    {
        var players = Networker.Data.FindOrEmpty(DataKeys.BattlePlayers);
        var survivors = new Stack<ulong>();
        foreach (var actor in AllyGroup.Actors)
        {
            if (actor is not Zedazar { BattlePlayerInfo: { } info } heroine)
                continue;
            if (Array.Find(players, packet => packet.CharId == info.CharId) is { } packet)
            {
                packet.Hp = heroine.Hp;
                packet.CostumeCrushHp = heroine.Durability;
            }
            // Pushed in group order, so the last living heroine is popped first.
            if (heroine.Hp > 0)
                survivors.Push(info.CharId);
        }
        if (Networker.Data.HasEntry(DataKeys.BattleAbyssBattleDeck))
        {
            var deck = Networker.Data.Find(DataKeys.BattleAbyssBattleDeck);
            // With A, B, C, D and E in the group and B fallen, slots 4 to 1 get E, D, C and A, and
            // slot 0 gets 0, the mark of an empty slot.
            deck.CharId4 = survivors.TryPop(out var four) ? four : 0;
            deck.CharId3 = survivors.TryPop(out var three) ? three : 0;
            deck.CharId2 = survivors.TryPop(out var two) ? two : 0;
            deck.CharId1 = survivors.TryPop(out var one) ? one : 0;
            deck.CharId0 = survivors.TryPop(out var zero) ? zero : 0;
            // Must follow the slot filling, as the new leader is read from slot 4; it is 0 when
            // nobody survived.
            if (AllyGroup.Leader is { IsDead: true })
                deck.leaderId = deck.CharId4;
            Networker.Data.Store(DataKeys.BattleAbyssBattleDeck, deck);
        }
        Networker.Data.Store(DataKeys.BattlePlayers, players);
        var stored = Networker.Data.FindOrEmpty(DataKeys.BattleStageEnemyPlayers);
        foreach (var actor in EnemyGroup.Actors)
        {
            if (
                actor is Zedazar { Place: { } place } heroine
                && Array.Find(stored, entry => entry.PlaceOrder == place.PlaceOrder) is { } entry
            )
            {
                entry.Hp = heroine.Hp;
                entry.CostumeCrushHp = heroine.Durability;
            }
        }
        Networker.Data.Store(DataKeys.BattleStageEnemyPlayers, stored);
        // Comes after the stores because the base's closing callback may call ResetCombat, which
        // reads the enemy entries back from the cache.
        base.FinishBattle();
    }
}
