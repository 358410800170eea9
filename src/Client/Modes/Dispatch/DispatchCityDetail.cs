/*
 * Shows one city's detail: ApplyInfo fills the team cards and total power through
 * DisplayFormation, the texts and rewards through DisplayDetail, and only then makes the panel
 * visible. The cards and labels come from Layout, and each ApplyInfo call goes over all of them,
 * so nothing of the city shown before remains.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The chosen city: its name, power needed, hours and chance, the team out there and the normal rewards.</summary>
public sealed partial class DispatchCityDetail : Script
{
    public Label m_BattlePowerText = null!;
    public CharacterCard[] m_CharacterCards = [];
    public RewardCard[] m_RewardCards = [];
    public Label m_CityNameText = null!;
    public Label m_LimitPowerText = null!;
    public Label m_ClearTimeText = null!;
    public Label m_BigSuccessRateText = null!;
    int m_DeckPower;
    SceneObject m_Panel = null!;

    protected override void OnWake()
    {
        foreach (var card in m_CharacterCards)
            card.EmptyMode();
    }

    public void ApplyInfo(DispatchCityItemInfo info)
    {
        DisplayFormation(info.CharacterInfos);
        DisplayDetail(info);
        m_Panel.Activate();
    }

    public void DisplayFormation(IReadOnlyList<CharacterInformation?> characterInfos)
    {
        m_DeckPower = 0;
        for (int i = 0; i < m_CharacterCards.Length; i++)
        {
            var card = m_CharacterCards[i];
            // A place counts only when it holds a character whose CharacterData was found. A null
            // place, or one past the list's end, gets an empty card and adds no power: 1200, null
            // and 800 total 2000.
            if (i < characterInfos.Count && characterInfos[i] is { CharacterData: not null } info)
            {
                card.UpdateCharacterInformation(info);
                card.DispatchMode();
                card.EnabledPopupInfo = false;
                m_DeckPower += info.CombatPower;
            }
            else
                card.EmptyMode();
        }
        m_BattlePowerText.Text = Figure(m_DeckPower);
    }

    public void DisplayDetail(DispatchCityItemInfo? info)
    {
        if (info is null)
            return;
        var row = info.CityData;
        for (int i = 0; i < m_RewardCards.Length; i++)
        {
            var card = m_RewardCards[i];
            // Rewards fill the cards from the first on, and the cards left over are hidden.
            // ItemCounts is read at the same index, so it must reach at least as far as the item
            // IDs shown.
            if (i < row.ItemIDs.Length)
            {
                card.Object.Activate();
                card.UpdateInformation(row.ItemIDs[i], row.ItemCounts[i]);
                card.EnabledPopupInfo = false;
            }
            else
                card.Object.Deactivate();
        }
        m_CityNameText.Text = string.Format("{0}", row.CityName.FindDescription());
        m_LimitPowerText.Text = Figure(row.AttackLimit);
        m_ClearTimeText.Text = Figure(row.ClearTime);
        m_BigSuccessRateText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", info.City.GreatSuccessRate);
    }

    static string Figure(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
