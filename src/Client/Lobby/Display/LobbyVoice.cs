namespace Quillane.Client.Lobby;

/// <summary>Which line a heroine greets the lobby with.</summary>
public static class LobbyVoice
{
    /// <summary>
    /// The weather's line on her first greeting of the day, and now and then later; her usual line otherwise. Empty
    /// when she has neither.
    /// </summary>
    public static string Choose(ICharacterData data, eWeatherState weather)
    {
        var resource = DataStorage.Find<CharResourceData>(data.BaseResource);
        var normal = resource?.VoiceActor is [var greeting, ..] ? greeting : "";
        var group = DataStorage.All<CharacterAttractGroupData>(row => row.AttractID == data.AttractID).FirstOrDefault();
        var weatherVoice = "";
        if (weather is > eWeatherState.None and <= eWeatherState.TooHot && group is not null)
        {
            if (group.WeatherVoices.Length == 5)
                weatherVoice = group.WeatherVoices[(int)weather - 1];
            else
                Debug.LogErrorFormat("check CharacterAttractGroupData weather length / ID : {0}", data.AttractID);
        }
        var voice =
            !IsTodayUse(data.AttractID) && weatherVoice.IsValidText() ? weatherVoice
            : Rng.Range(0, 10) < 2 ? weatherVoice
            : normal;
        if (DataStorage.FindSetting("use_weather") is not { Value1: not 0 })
            voice = normal;
        return voice.IsValidText() ? voice.CreateVoicePath(0) : "";
    }

    /// <summary>Whether she has greeted the player today already; marks today as greeted.</summary>
    static bool IsTodayUse(int attractId)
    {
        var key = $"LoveManagerWeather{attractId}";
        var today = (int)Clock.Now.DayOfWeek;
        if (PrefsStore.GetInt(key, -1) == today)
            return true;
        PrefsStore.SetInt(key, today);
        return false;
    }
}
