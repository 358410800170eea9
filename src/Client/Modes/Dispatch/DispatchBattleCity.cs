/*
 * Shows how the team measures up to the chosen city. Init takes the city from
 * DispatchBattleScene.CityItemInfo and fills in what stays fixed. Redraw, reached through the
 * scene after the list changes the team, works out the power, the chance and the glow again.
 * Neither does anything without a city. The start button only asks for confirmation, and its OK
 * runs the scene's DispatchStart.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The formation's city panel: the team's power against the city's limit, the preferred heroine and the chance.</summary>
public sealed partial class DispatchBattleCity : Script
{
    public static readonly Color ColorWhite = Color.White;
    public static readonly Color ColorRed = Palette.Warning;
    public static readonly Color ColorGreen = new(0.5f, 1f, 0f, 1f);

    Label m_DeckPower = null!;
    CharacterCard m_Card = null!;
    SceneObject m_CardEffect = null!;
    Label m_AreaName = null!;
    Label m_LimitPower = null!;
    Label m_SuccessRate = null!;
    Label m_SuccessRateEffect = null!;
    /// <summary>
    /// The chance last shown, against which Redraw measures a change. Init leaves it alone, so an
    /// auto formation that takes the chance from 20 to 35 shows +15%.
    /// </summary>
    int m_CurrentSuccessRate;
    SceneObject m_ButtonBlind = null!;
    SceneObject m_Button = null!;
    DispatchCityItemInfo? m_Info;

    public void Init()
    {
        m_Info = DispatchBattleScene.CityItemInfo;
        if (m_Info is not { } info)
            return;
        m_Card.UpdateCharacterInformation(info.PreferCharacterInfo ?? Preview(info.City.ReqcharDatasetId));
        m_Card.DispatchMode();
        m_Card.EnabledPopupInfo = false;
        m_AreaName.Text = string.Format("{0}", info.CityData.CityName.FindDescription());
        m_LimitPower.Text = Figure(info.CityData.AttackLimit);
        DisplayCardEffect(false);
        DisplayButton(false);
    }

    /// <summary>
    /// Stands in when the city has no information for its preferred heroine; null if the id has no
    /// character row.
    /// </summary>
    static CharacterInformation? Preview(int id) => id.FindCharacterData() is null ? null : new(id, 1, 1);

    public void Redraw(BattleDeck deck)
    {
        if (m_Info is not { } info)
            return;
        var power = deck.DeckTeamPower;
        m_DeckPower.Text = Figure(power);
        // Meeting the limit exactly is enough: for a limit of 5000, a power of 5000 shows the
        // start button and 4999 the blind.
        var enough = power >= info.CityData.AttackLimit;
        DisplayButton(enough);
        m_LimitPower.Color = enough ? ColorGreen : ColorRed;

        var members = deck.DeckCards.Select(card => card.CharacterInfo).ToList();
        var rate = DispatchDefine.FindBigSuccessRate(members, info);
        m_SuccessRate.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", rate);
        m_SuccessRate.Color = rate > 0 ? ColorGreen : ColorWhite;
        if (rate != m_CurrentSuccessRate)
        {
            var higher = rate > m_CurrentSuccessRate;
            // The sign comes from the format and the number from Abs, so a fall from 30 to 10
            // reads -20% and not --20%.
            m_SuccessRateEffect.Text = string.Format(
                CultureInfo.InvariantCulture,
                higher ? "+{0}%" : "-{0}%",
                Math.Abs(rate - m_CurrentSuccessRate)
            );
            m_SuccessRateEffect.Color = higher ? ColorGreen : ColorRed;
            m_SuccessRateEffect.Object.Activate();
            m_SuccessRateEffect.Object.ResetTweenAndPlay();
            m_CurrentSuccessRate = rate;
        }
        // Matching goes by VersionCharIndex, so a different card with the same index lights the
        // glow too. An id without a row gives -1, which an empty place cannot match, since its
        // index is null.
        var preferred = info.City.ReqcharDatasetId.FindCharacterData()?.VersionCharIndex ?? -1;
        DisplayCardEffect(members.Exists(member => member?.CharacterData?.VersionCharIndex == preferred));
    }

    public void DisplayButton(bool isEnable)
    {
        m_ButtonBlind.Active = !isEnable;
        m_Button.Active = isEnable;
    }

    public void DisplayCardEffect(bool isShow) => m_CardEffect.Active = isShow;

    public void OnClickStartButton()
    {
        // The scene is looked up when OK is pressed, so nothing starts if it has gone by then.
        CommonPopupScene.OnClickOK = () => DispatchBattleScene.Instance?.DispatchStart();
        CommonPopupScene.DisplayMultiMessagePopup("dispatch_31".FindDescription());
    }

    public void OnClickDisableStartButton() =>
        Notice.DisplayMessage(string.Format("Dispatch_text_01".FindDescription(), m_DeckPower.Text, m_LimitPower.Text));

    static string Figure(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
