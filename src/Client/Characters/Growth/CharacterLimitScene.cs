/*
 * Offers the material for one limit-break step, takes a single card and asks the server for the
 * step. UpdateListItem fills the grid, SelectedCardAction passes the chosen card to the panel, and
 * OnLevelUpButton leads to LimitCharacter, by way of a confirmation when a rare card is chosen. A
 * good answer replaces the managed heroine, shows the result and renews the list. The panel and
 * the candidate test both read that heroine from CharacterManagementScene.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The limit-break screen: one more step for another copy of the managed heroine, or a limit card.</summary>
public partial class CharacterLimitScene : CommonCharacterUpgradeScene
{
    public const string SceneName = "CharacterLimit";

    protected override string ArrangeName => SceneName;

    /// <summary>
    /// Her free copies, and every limit card whatever holds it. A limit card that is also a free copy is listed once;
    /// a held one shows, and a tap on it changes nothing.
    /// </summary>
    protected override bool IsCandidate(CharacterInformation info)
    {
        // Returned ahead of the other tests, so a limit card needs neither to be free nor to match
        // the target.
        if (info.CardType == eCharacterCardType.Limit)
            return true;
        // Copies are matched by their version index, so two different character ids with the same
        // index count as the same heroine. Without a target no plain heroine passes.
        var target = CharacterManagementScene.Character;
        return info.CardType == eCharacterCardType.Nomal
            && IsFree(info)
            && target is not null
            && FindVersionCharIndex(info.CharacterId) == FindVersionCharIndex(target.CharacterId);
    }

    /// <summary>Rule B lets through what the sort bar hides, so the bar's choices do not apply to limit cards.</summary>
    public override void UpdateListItem()
    {
        // The && binds tighter than the ||, so a limit card skips PassesSort while other cards
        // need both tests. Admits then applies to limit cards too. Each packet is tested once, so
        // a card that fits both ways is listed once.
        m_CharacterInformations =
        [
            .. Networker
                .Data.FindOrEmpty(DataKeys.Characters)
                .Select(packet => new CharacterInformation(packet))
                .Where(info => info.CardType == eCharacterCardType.Limit || PassesSort(info) && IsCandidate(info))
                .Where(m_ArrangeInfoHolder.Admits),
        ];
        SetRowsFor(m_CharacterInformations.Count);
    }

    protected override void ReleaseMaterial(CharacterInformation info) => m_CharacterMaterial.PopCard(info);

    public override void SelectedCardAction(CharacterCard card)
    {
        var before = card.IsSelect;
        base.SelectedCardAction(card);
        if (card.IsSelect == before)
            return;
        // The panel has not counted this card yet, so a count below 1 means that the single place
        // is free.
        if (!card.IsSelect)
            m_CharacterMaterial.PopCard(card);
        else if (m_CharacterMaterial.MaterialCount < 1)
            m_CharacterMaterial.PushCard(card);
        else
        {
            // PushCard has not run for this card, so it is only unselected. Popping it would take
            // the first card's cost off the panel.
            card.IsSelect = false;
            Refuse("ui_character_limit_break_select_already");
        }
    }

    public override void OnLevelUpButton()
    {
        Debug.Log("OnLevelUpButton / Limit");
        // A tap while the level animation runs only clears its flag, and no request is sent.
        if (m_CharacterMaterial.IsLevelUpAnimation)
        {
            m_CharacterMaterial.IsLevelUpAnimation = false;
            return;
        }
        if (!CheckMaterialCost(m_CharacterMaterial.Cost))
            return;
        if (m_CharacterMaterial.MaterialCount < 1)
            Refuse("ui_character_select_error_2");
        else if (FindSelectedRareCard())
        {
            // With a rare card chosen, the request waits for the player's OK. The handler is set
            // before the popup is shown.
            CommonPopupScene.OnClickOK = LimitCharacter;
            CommonPopupScene.DisplayMultiMessagePopup("ui_msg_char_upgrade_3".FindDescription());
        }
        else
            LimitCharacter();
    }

    public void LimitCharacter()
    {
        Debug.Log("LimitCharacter");
        // Without the setting the maximum is 0, so a heroine of limit 0 or more is refused as
        // being at her maximum.
        var maxLimit = FindDefaultSettingData("character_limit_break_max")?.Value1 ?? 0;
        var target = m_CharacterMaterial.CharacterData;
        if (target.Limit >= maxLimit)
        {
            Refuse("ui_character_limit_break_max_level");
            return;
        }
        // The row is that of the step to be reached: a heroine at limit 2 reads row 3. Without a
        // row the need is 0.
        var need = DataStorage.Find<CharacterLimitbreakData>(target.Limit + 1)?.LevelNeed ?? 0;
        if (target.Level < need)
        {
            CommonPopupScene.DisplaySingleMessagePopup(
                string.Format("ui_character_limit_break_need_level".FindDescription(), need)
            );
            return;
        }
        Debug.Log("call networker LimitCharacter");
        // The cards are gathered just before sending, as a confirmation popup may have come in
        // between. The heroine from the management screen is kept as the state before, for the
        // result popup.
        var materials = FindSelectedCharacterCards();
        if (materials.Length == 0 || CharacterManagementScene.Character is not { } before)
        {
            Refuse("ui_character_select_card");
            return;
        }
        SimpleLoading.Show();
        Networker.Do.LimitCharacter(
            before.UniqueId,
            materials,
            (ok, response) =>
            {
                // Hidden ahead of the check on the answer, so that the loading cover goes on
                // failure as well as on success.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "limit character request is failure.");
                    return;
                }
                try
                {
                    var data = Networker.Data;
                    Debug.LogFormat(
                        "response : {0} / {1} / {2} / {3} / {4} / {5}",
                        data.Find(DataKeys.UserId),
                        data.Find(DataKeys.UserName),
                        data.Find(DataKeys.UserLevel),
                        data.Find(DataKeys.UserExp),
                        data.Find(DataKeys.UserEnergy),
                        data.Find(DataKeys.UserIsGuest)
                    );
                    // Made anew from the same id, so the earlier object stays as it was for the
                    // comparison in the popup.
                    var after = new CharacterInformation(before.UniqueId);
                    // The panel's ReadTarget and the grid's IsCandidate read this, so it must be
                    // replaced before either is refreshed.
                    CharacterManagementScene.Character = after;
                    // The panel is reset only once the player has closed the result, while the
                    // list is renewed at once below.
                    GrowResultPopupScene.OnClickOK = () =>
                    {
                        CharacterManagementScene.Info.PrevInfo = eCharacterManagementType.LimitUpgradeEffect;
                        m_CharacterMaterial.Reset();
                    };
                    GrowResultPopupScene.Display(
                        "ui_character_limit_break_title".FindDescription(),
                        string.Format("ui_character_limit_break_description".FindDescription(), after.Limit, maxLimit),
                        [before, after],
                        eUpgradeGrowType.Limit
                    );
                    TopMainMenu.UpdateInformation();
                    CompletePopupManager.DoComplete();
                    RenewalList();
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("limit character exception. [{0}]", error.Message);
                }
            }
        );
    }
}
