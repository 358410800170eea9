/*
 * Fills a battle in from its stage row and the user's units, and later swaps the reserve in.
 * OnWake applies the enemy layouts and the environment effects when the stage table's layout is in
 * use. OnFirstFrame then initializes the waves and sets the rates, dialogues, cards and ground
 * effect; it takes the display and its cards first, because the dialogue and card steps read them.
 * DisplayRound starts the group buff as a routine. The steps share m_Fields, Locators and
 * SkillButtons, and a swap has to keep cards, locators and inventory in agreement.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

// Preparing the battle from the stage row and the user's units: layouts, dialogues, rates, cards, buffs and the reserve.
public partial class InGameController
{
    IStageData? StageRow => StageExtensions.FindStageData(StageId);

    public virtual void ApplyFieldEnemiesLayout()
    {
        var layouts = StageRow.FieldInfos() ?? [];
        // The shorter list sets the end: with three waves and two layouts, the third wave is left
        // as it is.
        for (int i = 0; i < m_Fields.Length && i < layouts.Length; i++)
            m_Fields[i].ApplyEnemiesLayout(layouts[i], null);
    }

    public virtual void ApplyFieldEnvironmentEffect()
    {
        var effects = StageRow?.EnvironmentEffect ?? [];
        for (int i = 0; i < m_Fields.Length; i++)
        {
            string path = i < effects.Length ? effects[i] : "";
            if (path.IsValidText() && Resources.Find<SceneObject>(path) is { } template)
                template.Copy(m_Fields[i].Object);
        }
    }

    /// <summary>The stage's strong and weak property rates, in percent.</summary>
    public virtual void ApplyPropertyDamageRate()
    {
        if (StageRow is not { } row)
            return;
        // A row value of 150 becomes a factor of 1.5. With no row, both rates keep the values they
        // had.
        Defines.HighPropertyDamageRate = row.StrongAttribute * 0.01f;
        Defines.LowerPropertyDamageRate = row.WeakAttribute * 0.01f;
    }

    /// <summary>Dialogues play only until the stage has been cleared once; a later entry wins.</summary>
    public virtual void ApplyDialogUnits()
    {
        // Without a display the cleared state is unknown, and the dialogues are still assigned.
        if (StageRow is not { } row || UserScreen is { IsOpenStage: true })
            return;
        for (int j = 0; j < row.DialogueID.Length; j++)
        {
            int id = row.DialogId(j);
            int round = row.DialogRound(j);
            // Timings 1 and 4 belong to the whole game and ignore the round; 2 and 3 need a
            // zero-based wave index. With three waves, round 3 matches no case and its dialogue is
            // dropped.
            switch (row.DialogTiming(j))
            {
                case 1:
                    BeginGameDialogId = id;
                    break;
                case 2 when round >= 0 && round < m_Fields.Length:
                    m_Fields[round].BeginBattleDialogId = id;
                    break;
                case 3 when round >= 0 && round < m_Fields.Length:
                    m_Fields[round].EndBattleDialogId = id;
                    break;
                case 4:
                    EndGameDialogId = id;
                    break;
            }
        }
    }

    /// <summary>Card i shows the user's unit of inventory order i.</summary>
    public virtual void BindingZedazars()
    {
        for (int i = 0; i < SkillButtons.Length; i++)
        {
            var button = SkillButtons[i];
            // A card with no locator, or whose locator holds another kind of unit, keeps its
            // Zedazar as it was but is still initialized below.
            if (i < Locators.Length && Locators[i].Player is Zedazar zedazar)
            {
                button.Zedazar = zedazar;
                Debug.LogFormat("making skill button and zedazar {0} / {1}", i, zedazar);
            }
            button.Init();
        }
        UserScreen?.MakeZedazarAtlas();
    }

    public virtual void ApplyGroundEffect()
    {
        var effects = StageRow?.ChrEffect ?? [];
        string path = m_CurrentFieldIndex < effects.Length ? effects[m_CurrentFieldIndex] : "";
        var effect = path.IsValidText() ? Resources.Find<SceneObject>(path) : null;
        // A null effect is assigned too, so it replaces whatever a heroine had before.
        foreach (var locator in Locators)
        {
            if (locator.Player is Zedazar zedazar)
                zedazar.GroundEffect = effect;
        }
    }

    public virtual IEnumerator ApplyGroupBuff()
    {
        // Without a buff id the routine ends here, before the two-second wait.
        if (m_BeginBuffId <= 0)
            yield break;
        if (Stages.BattleFormationScene.SceneType == eBattleFormationSceneType.Pvp && CurrentField is { } field)
            ApplyGroupBuff(field.EnemyGroup);
        yield return Wait.Seconds(2);
        // The wave is read again because it may have changed during the wait.
        if (CurrentField is { } current)
            ApplyGroupBuff(current.AllyGroup);
    }

    /// <summary>The buff goes to that many random heroines; every ally card shows the cool-time effect.</summary>
    public void ApplyGroupBuff(PlayerGroup group)
    {
        var heroines = group.AliveZedazars.Shuffle();
        // Math.Min caps the count at the living: a target of 3 with two heroines alive buffs both.
        foreach (var heroine in heroines.Take(Math.Min(heroines.Length, m_TargetBuffCount)))
        {
            heroine.AbnormalPoint.ApplyAbnormal(
                new AbnormalPowerPoint.AbnormalArgs
                {
                    AbnormalId = m_BeginBuffId,
                    Master = heroine,
                    Slave = heroine,
                    TurnCount = m_BeginBuffTurnCount,
                    DisplayHUD = false,
                }
            );
        }
        // This checks the whole shuffled group, not just the buffed heroines. For an enemy group
        // the team test fails, so no card reacts.
        foreach (var button in SkillButtons)
        {
            if (button.Zedazar is not { } shown)
                continue;
            if (heroines.Any(heroine => heroine.TeamId == Team.Ally && ReferenceEquals(heroine, shown)))
                button.ShowSkillCoolTimeEffect();
        }
    }

    /// <summary>Swaps a unit of the user's side for the reserve; the one swapped out becomes the reserve.</summary>
    public virtual void SwitchPlayerToSixman(BattlePlayer? battlePlayer)
    {
        if (battlePlayer is null || m_UserInventory is not { HasSixman: true } inventory)
            return;
        var newone = inventory.UserSixman!;
        // A dead reserve ends the swap before anything has been changed.
        if (!newone.IsAlive)
        {
            Debug.LogFormat("switch target is dead. {0}", newone.Object.Name);
            return;
        }
        var group = battlePlayer.PlayerGroup;
        // AssignToPlace places only living units, so one who fell on the last wave still belongs
        // to that wave's group. If PlaceOf finds no place, the ordinary switch runs instead.
        if (
            CurrentField is { } field
            && group is not null
            && group != field.AllyGroup
            && Array.Find(Locators, locator => locator.Player == battlePlayer) is { } fallen
            && PlaceOf(fallen.Order, newone, field) is { } place
        )
        {
            // She fell as her wave ended and was given no place on this one: the reserve takes the place that she
            // would have had.
            group = field.AllyGroup;
            newone.Place = place;
            group.CollectPlayers();
            place.DisplayChangePlayerEffect();
            group.EnablePhysics(newone);
        }
        else
            group?.SwitchPlayer(battlePlayer, newone);
        newone.PlayerGroup = group;
        newone.Object.Active = true;
        // The card is looked up by the outgoing unit, so this must come before the card is given
        // the new one.
        if (UserScreen?.FindPlayerButton(battlePlayer) is { } button)
        {
            button.Zedazar = newone as Zedazar;
            (newone as Zedazar)?.ShowHUD();
            button.Reset();
        }
        if (newone is Dovu)
            newone.Animator?.SetTrigger("Appear");
        // Her bars live on the display, which stays: they go with her.
        (battlePlayer as Zedazar)?.HideHUD();
        battlePlayer.Object.Active = false;
        // AssignToPlace and ClearAbnormal walk the locators, so from here on they reach the
        // newcomer instead of the unit swapped out.
        if (Array.Find(Locators, locator => locator.Player == battlePlayer) is { } entry)
            entry.Player = newone;
        inventory.SwitchToSixman(battlePlayer);
        inventory.UserSixman = battlePlayer;
    }
}
