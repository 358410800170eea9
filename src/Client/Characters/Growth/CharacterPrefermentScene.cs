/*
 * Lets the player choose the heroines and stigmata that a grade-up asks for and sends them to the
 * server. Heroine cards go through the base selection to the panel's CheckCard, which fills and
 * empties slots, while stigma cards only move the panel's StigmaCount. OnLevelUpButton wants both
 * counts exactly met and the cost covered before UpgradeCharacter sends the request. Grow is given
 * ShowResult, which presents her before and after.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;

namespace Quillane.Client.Characters;

/// <summary>The grade-up screen: heroines of her grade and, where the grade asks, stigmata of her colour and grade.</summary>
public partial class CharacterPrefermentScene : StigmaMaterialScene<CharacterPreferment>
{
    public const string SceneName = "CharacterPreferment";

    protected override string ArrangeName => SceneName;
    protected override CharacterPreferment Panel => m_CharacterPreferment;
    protected override StackLayout[] TabFaces => m_PrefermentSprites;

    /// <summary>
    /// Grade cards are taken as well as plain heroines. Without a managed heroine the grade is
    /// compared with null, so nothing is a candidate.
    /// </summary>
    protected override bool IsCandidate(CharacterInformation info) =>
        info.CardType is eCharacterCardType.Nomal or eCharacterCardType.Grade
        && IsFree(info)
        && info.Grade == CharacterManagementScene.Character?.Grade;

    protected override void OnStart()
    {
        base.OnStart();
        // A grade that asks for no stigma shuts the stigma tab: it takes no taps, and the cover
        // shows why.
        if (m_CharacterPreferment.MaxStigmaCount == 0)
        {
            m_StigmaButtonCollider.IsEnabled = false;
            m_StigmaButtonCover.Activate();
        }
    }

    public override void SelectedCardAction(CharacterCard card)
    {
        var before = card.IsSelect;
        base.SelectedCardAction(card);
        if (card.IsSelect == before)
            return;
        // The panel has not counted this card yet: with 3 wanted and 3 chosen, a fourth is put
        // back and refused. A released card goes on to CheckCard, which empties its slot.
        if (card.IsSelect && m_CharacterPreferment.MaterialCount >= m_CharacterPreferment.MaxMaterialCount)
        {
            card.IsSelect = false;
            Refuse("ui_msg_char_upgrade_2");
        }
        else
            m_CharacterPreferment.CheckCard(card);
    }

    public override void OnClickStigmaCard(StigmaCard card)
    {
        if (card.IsSelect)
        {
            // A card beyond the maximum is put back without a message, and the select sound plays
            // all the same.
            if (m_CharacterPreferment.StigmaCount < m_CharacterPreferment.MaxStigmaCount)
                m_CharacterPreferment.StigmaCount += 1;
            else
                card.IsSelect = false;
            m_SelectCardSound.Play();
        }
        else
        {
            // Keeps the count from falling below zero.
            if (m_CharacterPreferment.StigmaCount > 0)
                m_CharacterPreferment.StigmaCount -= 1;
            m_DeSelectCardSound.Play();
        }
    }

    public override void OnLevelUpButton()
    {
        Debug.Log("OnLevelUpButton");
        var panel = m_CharacterPreferment;
        // The materials are checked before the cost, so with both lacking only the material
        // message comes from here. A grade that asks for no stigma passes with 0 of 0.
        if (panel.MaterialCount != panel.MaxMaterialCount || panel.StigmaCount != panel.MaxStigmaCount)
            Refuse("ui_character_select_error_2");
        else if (CheckMaterialCost(Cost))
            UpgradeCharacter();
    }

    /// <summary>
    /// The network method fits Grow's request as it stands, since a grade-up sends no more than the
    /// target, the characters and the stigmata.
    /// </summary>
    public void UpgradeCharacter() =>
        Grow(
            "upgrade character request is failure.",
            "upgrade character exception. [{0}]",
            Networker.Do.UpgradeCharacter,
            ShowResult
        );

    void ShowResult(CharacterInformation before, CharacterInformation after)
    {
        Debug.Log("Finish CharacterGrowIllustScene");
        // Set before the result is shown. On OK the card lock is lifted first, and then the screen
        // is left.
        GrowResultPopupScene.OnClickOK = () =>
        {
            LockCard = false;
            OnBack();
        };
        ShowGrown(before, after, "ui_character_2", "ui_character_upgrade_complete_2", eUpgradeGrowType.Preferment);
    }
}
