/*
 * Fills a row of city items from one country's data rows and the server's records, and keeps the
 * chosen index in DispatchDefine.CurrentCityIndex, which Info reads back. Init comes first, as it
 * links the items to ClickItem and stores the callback. Show then loads a country and replays the
 * opening tweens. ClickItemFirst, or a press on an item, picks a city, runs the callback and moves
 * the selection mark.
 */
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Modes;

/// <summary>The chosen country's three cities; while a team is out or back in one, that city stays chosen.</summary>
public sealed partial class DispatchCity : Script
{
    public SceneObject m_Root = null!;
    public SceneObject m_TweenBG = null!;
    public DispatchCityItem[] m_Items = [];
    public SceneObject m_Sound = null!;
    readonly List<DispatchCityItemInfo> m_Infos = [];
    Action? m_ClickAction;

    /// <summary>The chosen city.</summary>
    public DispatchCityItemInfo? Info =>
        DispatchDefine.CurrentCityIndex < m_Infos.Count ? m_Infos[DispatchDefine.CurrentCityIndex] : null;

    public void Init(Action clickAction)
    {
        m_ClickAction = clickAction;
        m_Root.Deactivate();
        for (int i = 0; i < m_Items.Length; i++)
            m_Items[i].Link(i, ClickItem);
    }

    public void Show(int countryID)
    {
        ApplyCityInfos(countryID);
        m_Root.Activate();
        Replay(m_Root);
        Replay(m_TweenBG);
        m_Sound.Activate();
    }

    public void Hide() => m_Root.Deactivate();

    static void Replay(SceneObject root)
    {
        foreach (var tween in root.GetAllInChildren<WidgetTween>(includeInactive: true))
            tween.Restart();
    }

    public void ApplyCityInfos(int countryID)
    {
        m_Infos.Clear();
        if (DataStorage.Find<DispatchCountryData>(countryID) is not { } country)
            return;
        for (int i = 0; i < Math.Min(country.CityIDs.Length, m_Items.Length); i++)
        {
            if (
                DataStorage.Find<DispatchCityData>(country.CityIDs[i]) is not { } row
                || FindCity(row.ID) is not { } city
            )
                continue;
            var info = new DispatchCityItemInfo(row, city)
            {
                PreferCharacterInfo = city.ReqcharDatasetId.FindCharacterData() is null
                    ? null
                    : new CharacterInformation(city.ReqcharDatasetId, 1, 1),
                CharacterInfos = FindCharacterInformations(city),
            };
            // A city missing from either source is skipped, so the list closes up and the item
            // follows m_Infos.Count, not i. With three IDs of which the second has no record, the
            // third city lands in m_Infos[1] and m_Items[1]; ClickItem relies on both sharing that
            // index.
            m_Infos.Add(info);
            m_Items[m_Infos.Count - 1].ApplyData(info);
        }
    }

    /// <summary>The server's record of the city, or null when the server did not list it.</summary>
    public static protocols.DispatchCity? FindCity(int cityID)
    {
        if (!Networker.Data.HasEntry(DataKeys.DispatchCities))
            return null;
        var cities = Networker.Data.Find(DataKeys.DispatchCities);
        var index = Array.FindIndex(cities, city => city.CityId == cityID);
        return index < 0 ? null : cities[index];
    }

    public static List<CharacterInformation?> FindCharacterInformations(protocols.DispatchCity city) =>
        [
            .. new[] { city.CharId1, city.CharId2, city.CharId3, city.CharId4, city.CharId5 }.Select(
                FindCharacterInformation
            ),
        ];

    public static CharacterInformation? FindCharacterInformation(ulong uniqueId) =>
        uniqueId != 0
        && Networker.Data.HasEntry(DataKeys.Characters)
        && Array.Find(Networker.Data.Find(DataKeys.Characters), character => character.CharId == uniqueId) is { } packet
            ? new CharacterInformation(packet)
            : null;

    /// <summary>Chooses the city that was last chosen, or the one with a team; the panel's opening calls it.</summary>
    public void ClickItemFirst()
    {
        ClickItem(DispatchDefine.CurrentCityIndex, false);
        m_Sound.Deactivate();
    }

    public void ClickItem(int index, bool isUserInteraction)
    {
        // A press on the chosen city is dropped, but a call from code with the same index goes on,
        // so that the callback and the marks follow newly loaded data.
        if (isUserInteraction && index == DispatchDefine.CurrentCityIndex)
            return;
        // A busy city overrides the index asked for: with a team out in city 2, a press on 0 still
        // gives 2. An index beyond the loaded cities, such as 2 when only two are loaded, falls
        // back to 0.
        index = FindCurrentIndex(index);
        if (index >= m_Infos.Count)
            index = 0;
        // Set before the callback, so that Info already gives the new city when it runs. With no
        // cities loaded the index is 0 and Info is null.
        DispatchDefine.CurrentCityIndex = index;
        m_ClickAction?.Invoke();
        for (int i = 0; i < m_Items.Length; i++)
        {
            if (i == index)
                m_Items[i].ShowSelect();
            else
                m_Items[i].HideSelect();
        }
    }

    public int FindCurrentIndex(int index)
    {
        var busy = m_Infos.FindIndex(info => info.City.CityState is DispatchState.Proceeding or DispatchState.Complete);
        return busy >= 0 ? busy : index;
    }
}
