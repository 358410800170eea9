using Quillane.Client.Core;
using Quillane.Client.Story;

namespace Quillane.Client.Lobby;

/// <summary>Which line a heroine greets the lobby with.</summary>
public static class LobbyVoice
{
    /// <summary>
    /// The weather's line on her first greeting of the day, and now and then later; one of the set's greetings
    /// otherwise. Empty when the choice falls on a line that she does not have.
    /// </summary>
    public static string Choose(AttractDialogueSetData row, int attractId, int voiceType, eWeatherState weather)
    {
        // Which line she says only meets the ear, so it never shifts the game's own draws.
        var index = Rng.Cosmetic.Next(0, row.LobbySpeech.Length);
        var normal = row.LobbyVoice.ElementAtOrDefault(index) ?? "";
        var weatherVoice = WeatherVoice(attractId, weather);

        var voice =
            !LoveManager.IsTodayUse(attractId) && weatherVoice.IsValidText() ? weatherVoice
            : Rng.Cosmetic.Next(0, 10) < 2 ? weatherVoice
            : normal;
        if (DataStorage.FindSetting("use_weather") is not { Value1: not 0 })
            voice = normal;
        return voice.IsValidText() ? voice.CreateVoicePath(voiceType) : "";
    }

    static string WeatherVoice(int attractId, eWeatherState weather)
    {
        if (weather == eWeatherState.None || DataStorage.Find<CharacterAttractGroupData>(attractId) is not { } group)
            return "";
        if (group.WeatherVoices.Length != 5)
        {
            Debug.LogErrorFormat("check CharacterAttractGroupData weather length / ID : {0}", attractId);
            return "";
        }
        return weather is >= eWeatherState.Sunny and <= eWeatherState.TooHot
            ? group.WeatherVoices[(int)weather - 1]
            : "";
    }
}
