/*
 * Runs the screen that spends chosen characters as experience for the managed one.
 * SelectedCardAction moves cards in and out of m_CharacterMaterial, which answers for the count,
 * the cost and the experience. OnLevelUpButton checks the cost and the picks, asks first if a rare
 * card is among them, and leads to EnhanceCharacter, which sends the request. On success the
 * level-up animation starts, and FinishLevelUp shows the result and refreshes the list when it
 * ends.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The level-up screen: other heroines fed to the managed one as experience.</summary>
public partial class CharacterUpgradeScene : CommonCharacterUpgradeScene
{
    public const string SceneName = "CharacterUpgrade";

    protected override string ArrangeName => SceneName;

    /// <summary>Plain heroines and experience cards that are free to go.</summary>
    protected override bool IsCandidate(CharacterInformation info) =>
        info.CardType is eCharacterCardType.Nomal or eCharacterCardType.Level && IsFree(info);

    /// <summary>
    /// Takes out both the card and its experience, the same pair that SelectedCardAction pushes, so
    /// that the two stay in step.
    /// </summary>
    protected override void ReleaseMaterial(CharacterInformation info)
    {
        m_CharacterMaterial.PopCard(info);
        m_CharacterMaterial.PopEXP(info);
    }

    public override void SelectedCardAction(CharacterCard card)
    {
        base.SelectedCardAction(card);
        if (!card.IsSelect)
        {
            m_CharacterMaterial.PopCard(card);
            m_CharacterMaterial.PopEXP(card);
            card.AddtiveEXP = 0;
        }
        else if (m_CharacterMaterial.IsFullMaterial)
        {
            // Nothing has been pushed for this card yet, so clearing the mark is enough and no pop
            // is needed.
            card.IsSelect = false;
            Refuse("ui_msg_char_upgrade_2");
        }
        else if (m_CharacterMaterial.IsFullLevel)
        {
            card.IsSelect = false;
            Refuse("ui_msg_char_upgrade_1");
        }
        else
        {
            m_CharacterMaterial.PushCard(card);
            m_CharacterMaterial.PushEXP(card);
            // Read after the push, so the bonus comes from the material state with this card
            // included; a card of another attribute shows none.
            if (card.CharacterInformation?.Attribute == m_CharacterMaterial.CharacterData.Attribute)
                card.AddtiveEXP = m_CharacterMaterial.AddtiveEXP;
        }
    }

    /// <summary>The card of a picked heroine of the target's element keeps showing its bonus.</summary>
    public override void DisplayCharacterCard(CharacterCard card, int index)
    {
        // The grid reuses its card widgets and the bonus is set on the widget, so it has to be put
        // back after the base call.
        base.DisplayCharacterCard(card, index);
        if (
            card.CharacterInformation is { Selected: true } info
            && info.Attribute == m_CharacterMaterial.CharacterData.Attribute
        )
            card.AddtiveEXP = m_CharacterMaterial.AddtiveEXP;
    }

    public override void OnLevelUpButton()
    {
        Debug.Log("OnLevelUpButton");
        // While the animation plays, a tap just clears its flag and sends nothing; another tap is
        // needed to spend more cards.
        if (m_CharacterMaterial.IsLevelUpAnimation)
        {
            m_CharacterMaterial.IsLevelUpAnimation = false;
            return;
        }
        if (!CheckMaterialCost(m_CharacterMaterial.Cost))
            return;
        if (m_CharacterMaterial.MaterialCount < 1)
            Refuse("ui_character_select_card");
        else if (FindSelectedRareCard())
        {
            // A rare card among the picks holds the request back until the player confirms in the
            // popup.
            CommonPopupScene.OnClickOK = EnhanceCharacter;
            CommonPopupScene.DisplayMultiMessagePopup("ui_msg_char_upgrade_3".FindDescription());
        }
        else
            EnhanceCharacter();
    }

    public void EnhanceCharacter()
    {
        var materials = FindSelectedCharacterCards();
        // Also covers the way through the confirm popup, which calls this method later than the
        // checks in OnLevelUpButton.
        if (materials.Length == 0 || CharacterManagementScene.Character is not { } before)
        {
            Refuse("ui_character_select_card");
            return;
        }
        SimpleLoading.Show();
        Networker.Do.EnhanceCharacter(
            before.UniqueId,
            materials,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "enhance character request is failure.");
                    return;
                }
                try
                {
                    TopMainMenu.UpdateInformation();
                    CompletePopupManager.DoComplete();
                    // Stays set through the animation, until FinishLevelUp clears it.
                    m_LockCard = true;
                    // A separate object, so that before keeps the old level and FinishLevelUp can
                    // compare the two.
                    var after = new CharacterInformation(before.UniqueId);
                    CharacterManagementScene.Character = after;
                    // Set before LevelUp starts, so that the callback is in place when the
                    // animation ends.
                    m_CharacterMaterial.OnFinishedLevelUp = () => FinishLevelUp(before, after);
                    m_CharacterMaterial.LevelUp();
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("enhance character exception. [{0}]", error.Message);
                }
            }
        );
    }

    void FinishLevelUp(CharacterInformation before, CharacterInformation after)
    {
        m_CharacterMaterial.OnFinishedLevelUp = null;
        // Experience without a new level gives no popup: going from 10 to 12 shows one, while
        // staying at 10 leads straight to the refresh.
        if (after.Level > before.Level)
        {
            GrowResultPopupScene.OnClickOK = () =>
            {
                // At the top level, confirming the result also leaves the screen.
                if (after.Level == after.MaxLevel)
                    OnBack();
            };
            GrowResultPopupScene.Display(
                "upgrade_complete".FindDescription(),
                string.Format("ui_character_upgrade_complete_1".FindDescription(), after.Level),
                [before, after],
                eUpgradeGrowType.LevelUp
            );
        }
        m_LockCard = false;
        // The list is refreshed whether or not the level rose, since the materials are spent
        // either way.
        UpdateListItem();
        OnCharacterSortCardButton();
    }
}
