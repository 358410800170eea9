using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>
/// The arousal screen: the heroines that the chosen form's row names and the stigmata of her grade, for a heroine at
/// the highest grade and her last level.
/// </summary>
public partial class CharacterArousalScene : CommonCharacterUpgradeScene
{
    public const string SceneName = "CharacterArousal";

    int m_Cost;

    protected override string ArrangeName => SceneName;

    public int Cost
    {
        get => m_Cost;
        set => m_CostText.Text = $"{m_Cost = Math.Max(value, 0)}";
    }

    /// <summary>Plain heroines of her grade only: no material card is offered.</summary>
    protected override bool IsCandidate(CharacterInformation info) =>
        info.CardType == eCharacterCardType.Nomal
        && IsFree(info)
        && info.Grade == CharacterManagementScene.Character?.Grade;

    protected override void ReleaseMaterial(CharacterInformation info) => m_CharacterArousal.Release(info);

    protected override void OnStart()
    {
        base.OnStart();
        Cost = CharacterManagementScene.Character?.PrefermentCost ?? 0;
        OnClickCharacterTap();
    }

    public void OnClickCharacterTap()
    {
        Debug.Log("OnClickCharacterTap");
        ShowTab(characters: true);
    }

    public void OnClickStigmaTap()
    {
        Debug.Log("OnClickStigmaTap");
        ShowTab(characters: false);
        m_StigmaItemList.OnClickCard = OnClickStigmaCard;
    }

    void ShowTab(bool characters)
    {
        m_ScrollViewGroups[0].Active = characters;
        m_ScrollViewGroups[1].Active = !characters;
        m_CharacterArousal.IsCharacterMaterial = characters;
        m_ArousalTypeSprites[0].SpriteName = characters ? ChosenTab : RestingTab;
        m_ArousalTypeSprites[1].SpriteName = characters ? RestingTab : ChosenTab;
    }

    public override void SelectedCardAction(CharacterCard card)
    {
        var before = card.IsSelect;
        base.SelectedCardAction(card);
        if (card.IsSelect == before)
            return;
        m_CharacterArousal.CheckPair(card);
    }

    /// <summary>The list has flipped the card already; one past the count is quietly let go.</summary>
    public void OnClickStigmaCard(StigmaCard card)
    {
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

    public void ArousalCharacter()
    {
        var characters = FindSelectedCharacterCards();
        var stigmas = m_StigmaItemList.FindSelectedStigmaCards();
        if (characters.Length == 0 || CharacterManagementScene.Character is not { } before)
        {
            Refuse("ui_character_select_card");
            return;
        }
        SimpleLoading.Show();
        Networker.Do.CharacterArousal(
            before.UniqueId,
            m_CharacterArousal.TargetArousalId,
            characters,
            stigmas,
            (ok, packet, response) =>
            {
                SimpleLoading.Hide();
                if (!ok || packet is null)
                {
                    Replies.ShowFailure(response, "arousal character request is failure.");
                    return;
                }
                try
                {
                    TopMainMenu.UpdateInformation();
                    LockCard = true;
                    var after = new CharacterInformation(packet);
                    CharacterManagementScene.Character = after;
                    CharacterGrowIllustScene.Show(after, () => ShowResult(before, after));
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("arousal character exception. [{0}]", error.Message);
                }
            }
        );
    }

    void ShowResult(CharacterInformation before, CharacterInformation after)
    {
        GrowResultPopupScene.OnClickOK = OnBack;
        GrowResultPopupScene.Display(
            "ui_arousal_text_5".FindDescription(),
            string.Format("ui_character_upgrade_complete_3".FindDescription(), after.Grade),
            [before, after],
            eUpgradeGrowType.Arousal
        );
        CompletePopupManager.DoComplete();
    }
}
