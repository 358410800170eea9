using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

// The unit that the user marked, the random targets of skills, and the side-wide switches of the displays.
public partial class PlayerGroup
{
    public IPlayer? IndicatedTarget => m_IndicatedTarget;

    public void ClearIndicatedTarget() => m_IndicatedTarget = null;

    /// <summary>
    /// Marks the target among this side: an enemy shows its own indicator, an ally takes the attacker indicator.
    /// Every other indicator of the side is hidden.
    /// </summary>
    public virtual void ApplyIndicator(Player? target)
    {
        foreach (var player in m_Players)
        {
            if (player is not IInteractPlayer interact)
                continue;
            if (!ReferenceEquals(player, target))
            {
                interact.HideIndicator();
                continue;
            }
            if (player.TeamId != Team.Ally)
                interact.ShowIndicator();
            else if (BattleExecutor.InGameController?.AttackerIndocatorInfo is { } indicator)
                indicator.Parent = player;
            m_IndicatedTarget = player;
        }
    }

    public void ShowSelectedPlayerIndicator()
    {
        if (m_IndicatedTarget is { IsAlive: true } and IInteractPlayer interact)
            interact.ShowIndicator();
    }

    public void HideSelectedPlayerIndicator()
    {
        if (m_IndicatedTarget is IInteractPlayer interact)
            interact.HideIndicator();
    }

    public IPlayer[]? MakeRandomTargets(int targetCount, bool includeDeadPeople) =>
        MakeRandomTargets(
            targetCount,
            [.. m_Players.Where(player => player is Zedazar && (includeDeadPeople || player.IsAlive))]
        );

    /// <summary>
    /// Up to that many of the players in a random order, with provoking units first and otherwise the marked unit
    /// first. The shuffle does not use the battle's generator.
    /// </summary>
    public IPlayer[]? MakeRandomTargets(int targetCount, Player[]? players)
    {
        if (players is null)
            return null;
        if (targetCount >= players.Length)
            return players;
        var shuffled = players.Shuffle();
        MakeIndicatedTarget(shuffled);
        MakeProvocationsTarget(shuffled);
        return shuffled.SubArray(0, targetCount);
    }

    public void MakeIndicatedTarget(Player[] players)
    {
        int index = FindIndicatedTargetIndex(players);
        if (index >= 1)
            players.Swap(0, index);
    }

    /// <summary>The entry that stands on the marked unit's place, or -1; a dead mark is cleared.</summary>
    public int FindIndicatedTargetIndex(Player[] players)
    {
        if (m_IndicatedTarget is not { IsAlive: true })
        {
            m_IndicatedTarget = null;
            return -1;
        }
        if (m_IndicatedTarget is not Zedazar { Place: { } marked })
            return -1;
        return Array.FindIndex(
            players,
            player => player is Zedazar { Place: { } place } && place.PlaceOrder == marked.PlaceOrder
        );
    }

    /// <summary>Gathers the provoking units at the front, in the order they are met.</summary>
    public void MakeProvocationsTarget(Player[] players)
    {
        int front = 0;
        for (int i = 0; i < players.Length; i++)
        {
            if (!players[i].AbnormalPoint.HasAbnormalOfType(AbnormalType.Provocations, true))
                continue;
            if (i != front)
                players.Swap(i, front);
            front++;
        }
    }

    /// <summary>The marked unit, else a living heroine drawn on the battle's generator.</summary>
    public IPlayer? MakeRandomTarget()
    {
        if (m_IndicatedTarget is not null)
            return m_IndicatedTarget;
        Player[] candidates = [.. m_Players.Where(player => player is Zedazar && player.IsAlive)];
        if (candidates.Length == 0)
            return null;
        var controller = BattleExecutor.InGameController!;
        int index = controller.FastRandom.Next(candidates.Length);
        controller.BattleInformation.AddRandomInfo(index, candidates.Length);
        return candidates[index];
    }

    public void CheckPropertyIndicator(IPlayer? opponentPlayer)
    {
        foreach (var zedazar in AliveZedazars.OfType<Zedazar>())
        {
            if (zedazar.PropertyIndicator is { } indicator)
                indicator.OpponentZedazar = opponentPlayer as Zedazar;
        }
    }

    /// <summary>Not during auto play; in the arena only the front line shows it.</summary>
    public void ShowPropertyIndicator()
    {
        if (UserScreen.Instance is { AutoPlay: true })
            return;
        var heroines =
            Stages.BattleFormationScene.SceneType == eBattleFormationSceneType.Pvp
                ? PVPModeAliveZedazars
                : AliveZedazars;
        foreach (var zedazar in heroines.OfType<Zedazar>())
            zedazar.PropertyIndicator?.Indicator.Activate();
    }

    public void HidePropertyIndicator()
    {
        foreach (var zedazar in AliveZedazars.OfType<Zedazar>())
            zedazar.PropertyIndicator?.Indicator.Deactivate();
    }

    public void ShowHUD()
    {
        foreach (var zedazar in m_Players.OfType<Zedazar>())
            zedazar.ShowHUD();
    }

    public void HideHUD()
    {
        foreach (var zedazar in m_Players.OfType<Zedazar>())
            zedazar.HideHUD();
    }

    /// <summary>While linked, damage numbers follow their units' bodies; otherwise they stay over the places.</summary>
    public void LinkedDamageText(bool linked)
    {
        foreach (var zedazar in m_Players.OfType<Zedazar>())
        {
            if (zedazar.DamageText?.BillboardCamera is { } billboard)
                billboard.LinkPlayer = linked;
        }
    }

    public void PushCostumeCrashPlayer(Player player) => m_CostumeCrashPlayers.Enqueue(player);

    /// <summary>Shows the queued costume breaks one heroine at a time; the next waits until the head is ragged.</summary>
    public void DisplayCostumeIllust()
    {
        if (!m_CostumeCrashPlayers.TryPeek(out var head) || head is not Zedazar zedazar || !zedazar.Exists())
            return;
        if (zedazar.InRagged)
            m_CostumeCrashPlayers.Dequeue();
        else
            zedazar.DisplayDamageIllustChain();
    }

    public virtual void ApplyCharactersSpeech()
    {
        foreach (var zedazar in m_Players.OfType<Zedazar>())
            ApplyZedazarSpeech(zedazar);
    }

    public void ApplyZedazarSpeech(Zedazar zedazar)
    {
        if (zedazar.EmotionText?.SpeechInfo is { } box)
            box.ShowAppearanceSpeech(zedazar);
    }

    public void ResetGroundEffect()
    {
        foreach (var zedazar in m_Players.OfType<Zedazar>())
            zedazar.ResetGroundEffect();
    }
}
