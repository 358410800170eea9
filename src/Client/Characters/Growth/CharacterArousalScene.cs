/*
 * Lets the player choose the heroines and stigmata for an arousal and sends them to the server. A
 * tap on a heroine goes through the base selection and then to the panel's CheckPair, while a tap
 * on a stigma moves the panel's StigmaCount here. OnLevelUpButton checks the cost and then the
 * materials before Grow sends the request, and Grow is given ShowResult to present her before and
 * after.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;

namespace Quillane.Client.Characters;

/// <summary>
/// The arousal screen: the heroines that the chosen form's row names and the stigmata of her grade, for a heroine at
/// the highest grade and her last level.
/// </summary>
public partial class CharacterArousalScene : StigmaMaterialScene<CharacterArousal>
{
    public const string SceneName = "CharacterArousal";

    protected override string ArrangeName => SceneName;
    protected override CharacterArousal Panel => m_CharacterArousal;
    protected override StackLayout[] TabFaces => m_ArousalTypeSprites;

    /// <summary>Plain heroines of her grade only: no material card is offered.</summary>
    protected override bool IsCandidate(CharacterInformation info) =>
        info.CardType == eCharacterCardType.Nomal
        && IsFree(info)
        && info.Grade == CharacterManagementScene.Character?.Grade;

    public override void SelectedCardAction(CharacterCard card)
    {
        // The base call may leave the card as it was, so the panel hears of a tap only when the
        // selection really changed.
        var before = card.IsSelect;
        base.SelectedCardAction(card);
        if (card.IsSelect == before)
            return;
        m_CharacterArousal.CheckPair(card);
    }

    public override void OnClickStigmaCard(StigmaCard card)
    {
        // The card arrives with its new state but is not yet counted. With a maximum of 3 and 3
        // counted, a fourth card is put back and the count stays 3.
        if (card.IsSelect && m_CharacterArousal.StigmaCount >= m_CharacterArousal.MaxStigmaCount)
            card.IsSelect = false;
        else if (card.IsSelect)
            m_CharacterArousal.StigmaCount += 1;
        else if (m_CharacterArousal.StigmaCount >= 1)
            m_CharacterArousal.StigmaCount -= 1;
    }

    public override void OnClickUpgradeHelpButton() =>
        CharacterGrowGuidePopupScene.Display("ui_arousal", "ui_arousal_help_info_3");

    public override void OnLevelUpButton()
    {
        Debug.Log("OnLevelUpButton");
        if (!CheckMaterialCost(Cost))
            return;
        if (!m_CharacterArousal.IsFullMaterial)
        {
            Refuse("ui_character_select_error_2");
            return;
        }
        ArousalCharacter();
    }

    /// <summary>
    /// The target arousal id is read from the panel when Grow runs the lambda, not when it is
    /// handed over.
    /// </summary>
    public void ArousalCharacter() =>
        Grow(
            "arousal character request is failure.",
            "arousal character exception. [{0}]",
            (target, characters, stigmas, done) =>
                Networker.Do.CharacterArousal(target, m_CharacterArousal.TargetArousalId, characters, stigmas, done),
            ShowResult
        );

    void ShowResult(CharacterInformation before, CharacterInformation after)
    {
        // Set before the result is shown, so that OK on the popup leaves this screen.
        GrowResultPopupScene.OnClickOK = OnBack;
        ShowGrown(before, after, "ui_arousal_text_5", "ui_character_upgrade_complete_3", eUpgradeGrowType.Arousal);
    }
}
