using protocols;
using Quillane.Client.Characters;

namespace Quillane.Client.Modes;

/// <summary>What the dispatch screens show of one city: its row, the server's record and the team that is out there.</summary>
public sealed class DispatchCityItemInfo(DispatchCityData cityData, protocols.DispatchCity city)
{
    public DispatchCityData CityData { get; } = cityData;
    public protocols.DispatchCity City { get; } = city;

    /// <summary>The city's country has not been opened.</summary>
    public bool IsDisable => City.CityState == DispatchState.Locked;

    /// <summary>Set once the countdown of the mission here has run out, before the server is asked.</summary>
    public bool IsComplete { get; set; }

    /// <summary>The heroine whom the city prefers, at grade 1 and level 1.</summary>
    public CharacterInformation? PreferCharacterInfo { get; init; }

    /// <summary>Always five: the owned character of each place of the team, null for an empty one.</summary>
    public List<CharacterInformation?> CharacterInfos { get; init; } = [null, null, null, null, null];

    public ulong[] CharIds => [City.CharId1, City.CharId2, City.CharId3, City.CharId4, City.CharId5];
}
