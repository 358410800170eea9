/*
 * Cycles a button through three criteria for filling the deck. Initialize must run before the
 * first tap, as it loads the texts that ChangeState looks up by state. A tap runs the owner's
 * handler, which can read ButtonState for the criterion on show, and then moves the button on to
 * the next one.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Stages;

/// <summary>Fills the deck by a criterion, and then names the criterion of the next tap.</summary>
public sealed class AutoFormationButton : Component
{
    [OutlivesReset("Constants: nothing adds to them or takes from them.")]
    static readonly Dictionary<eAutoFormationButton, string> s_Keys = new()
    {
        [eAutoFormationButton.BattlePower] = "ui_battlepower",
        [eAutoFormationButton.AttackPower] = "ui_stats_att",
        [eAutoFormationButton.DefencePower] = "ui_stats_def",
        [eAutoFormationButton.AttackCostumePower] = "ui_stats_cos",
        [eAutoFormationButton.AttackRockPower] = "ui_stats_rock",
        [eAutoFormationButton.AttackScissorsPower] = "ui_stats_sizer",
        [eAutoFormationButton.AttackPaperPower] = "ui_stats_paper",
    };

    eAutoFormationButton m_ButtonState = eAutoFormationButton.BattlePower;
    /// <summary>
    /// Filled by Initialize; until then the lookup in ChangeState would throw.
    /// </summary>
    readonly Dictionary<eAutoFormationButton, string> m_StateTexts = [];
    Action? m_OnClickAutoFormation;

    public Label m_StateText = null!;

    public eAutoFormationButton ButtonState => m_ButtonState;

    public string StateText
    {
        set => m_StateText.Text = $"▶{value}◀";
    }

    /// <summary>
    /// Setting this replaces the former handler rather than adding to it.
    /// </summary>
    public Action? OnClickAutoFormation
    {
        set => m_OnClickAutoFormation = value;
    }

    public void Initialize()
    {
        m_ButtonState = eAutoFormationButton.BattlePower;
        foreach (var (state, key) in s_Keys)
            m_StateTexts[state] = key.FindDescription();
        StateText = m_StateTexts[m_ButtonState];
    }

    public void OnClickAutoFormationButton()
    {
        if (BattleFormationScene.DeckState == eBattleFormationDeckState.LeaderSelect)
            return;
        Debug.Log("OnClickAutoFormationButton");
        // The handler goes first: after ChangeState it would read the next criterion instead of
        // the one the player tapped.
        m_OnClickAutoFormation?.Invoke();
        ChangeState();
    }

    /// <summary>Battle power, attack and defence in turn; the other criteria have texts but are never reached.</summary>
    public void ChangeState()
    {
        // From BattlePower, three taps lead through AttackPower and DefencePower and back to
        // BattlePower, by way of the default arm.
        m_ButtonState = m_ButtonState switch
        {
            eAutoFormationButton.BattlePower => eAutoFormationButton.AttackPower,
            eAutoFormationButton.AttackPower => eAutoFormationButton.DefencePower,
            _ => eAutoFormationButton.BattlePower,
        };
        StateText = m_StateTexts[m_ButtonState];
    }
}
