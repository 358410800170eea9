using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The grade-up screen: heroines of her grade and, where the grade asks, stigmata of her colour and grade.</summary>
public partial class CharacterPrefermentScene : CommonCharacterUpgradeScene
{
    public const string SceneName = "CharacterPreferment";

    int m_Cost;

    protected override string ArrangeName => SceneName;

    public int Cost
    {
        get => m_Cost;
        set => m_CostText.Text = $"{m_Cost = Math.Max(value, 0)}";
    }

    protected override bool IsCandidate(CharacterInformation info) =>
        info.CardType is eCharacterCardType.Nomal or eCharacterCardType.Grade
        && IsFree(info)
        && info.Grade == CharacterManagementScene.Character?.Grade;

    protected override void ReleaseMaterial(CharacterInformation info) => m_CharacterPreferment.Release(info);

    protected override void OnStart()
    {
        base.OnStart();
        Cost = CharacterManagementScene.Character?.PrefermentCost ?? 0;
        OnClickCharacterTap();
        if (m_CharacterPreferment.MaxStigmaCount == 0)
        {
            m_StigmaButtonCollider.IsEnabled = false;
            m_StigmaButtonCover.Activate();
        }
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
        m_CharacterPreferment.IsCharacterMaterial = characters;
        m_PrefermentSprites[0].SpriteName = characters ? ChosenTab : RestingTab;
        m_PrefermentSprites[1].SpriteName = characters ? RestingTab : ChosenTab;
    }

    public override void SelectedCardAction(CharacterCard card)
    {
        var before = card.IsSelect;
        base.SelectedCardAction(card);
        if (card.IsSelect == before)
            return;
        if (card.IsSelect && m_CharacterPreferment.MaterialCount >= m_CharacterPreferment.MaxMaterialCount)
        {
            card.IsSelect = false;
            Refuse("ui_msg_char_upgrade_2");
        }
        else
            m_CharacterPreferment.CheckCard(card);
    }

    /// <summary>The list has flipped the card already; one past the count is quietly let go.</summary>
    public void OnClickStigmaCard(StigmaCard card)
    {
        if (card.IsSelect)
        {
            if (m_CharacterPreferment.StigmaCount < m_CharacterPreferment.MaxStigmaCount)
                m_CharacterPreferment.StigmaCount += 1;
            else
                card.IsSelect = false;
            m_SelectCardSound.Play();
        }
        else
        {
            if (m_CharacterPreferment.StigmaCount > 0)
                m_CharacterPreferment.StigmaCount -= 1;
            m_DeSelectCardSound.Play();
        }
    }

    public override void OnLevelUpButton()
    {
        Debug.Log("OnLevelUpButton");
        var panel = m_CharacterPreferment;
        if (panel.MaterialCount != panel.MaxMaterialCount || panel.StigmaCount != panel.MaxStigmaCount)
            Refuse("ui_character_select_error_2");
        else if (CheckMaterialCost(Cost))
            UpgradeCharacter();
    }

    public void UpgradeCharacter()
    {
        var characters = FindSelectedCharacterCards();
        var stigmas = m_StigmaItemList.FindSelectedStigmaCards();
        if (characters.Length == 0 || CharacterManagementScene.Character is not { } before)
        {
            Refuse("ui_character_select_card");
            return;
        }
        SimpleLoading.Show();
        Networker.Do.UpgradeCharacter(
            before.UniqueId,
            characters,
            stigmas,
            (ok, packet, response) =>
            {
                SimpleLoading.Hide();
                if (!ok || packet is null)
                {
                    Replies.ShowFailure(response, "upgrade character request is failure.");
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
                    Debug.LogWarningFormat("upgrade character exception. [{0}]", error.Message);
                }
            }
        );
    }

    void ShowResult(CharacterInformation before, CharacterInformation after)
    {
        Debug.Log("Finish CharacterGrowIllustScene");
        GrowResultPopupScene.OnClickOK = () =>
        {
            LockCard = false;
            OnBack();
        };
        GrowResultPopupScene.Display(
            "ui_character_2".FindDescription(),
            string.Format("ui_character_upgrade_complete_2".FindDescription(), after.Grade),
            [before, after],
            eUpgradeGrowType.Preferment
        );
        CompletePopupManager.DoComplete();
    }
}
