using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Modes;

/// <summary>The dispatch mode's sizes, and the country and city last chosen, which outlive the screen.</summary>
public static class DispatchDefine
{
    public const int CountryCount = 5;
    public const int CityCount = 3;
    public const int ZedazarCount = 5;
    public const int MaxRewardCount = 3;

    /// <summary>The country button chosen, 0 to 4.</summary>
    public static int CurrentCountryIndex;

    /// <summary>The city chosen within the country, 0 to 2.</summary>
    public static int CurrentCityIndex;

    static DispatchDefine() => Runtime.Defaults(() => CurrentCountryIndex = CurrentCityIndex = 0);

    /// <summary>The estimate of a great success, in whole percent; the server decides the mission's own chance.</summary>
    public static int FindBigSuccessRate(
        IEnumerable<CharacterInformation?> characterInfos,
        DispatchCityItemInfo cityInfo
    )
    {
        var members = characterInfos.Where(info => info is not null).Select(info => info!).ToList();
        return DispatchOdds.GreatSuccessRate(
            members.Select(member => member.CharacterData),
            members.Sum(member => member.CombatPower),
            cityInfo.CityData.AttackLimit,
            cityInfo.City.ReqcharDatasetId.FindCharacterData()
        );
    }
}
