/*
 * Checks how LobbyVoice.Choose picks a greeting from the heroine's own lines and the weather lines
 * of her group. The constructor clears the stored weather key and seeds the random numbers,
 * Arrange sets the group row and the weather switch, and Choices draws many times in a row. Order
 * matters within a run, because the first draw of the day is treated differently from the later
 * ones.
 */
using Quillane.Client.Lobby;

namespace Quillane.Client.Tests.Lobby;

public sealed class LobbyVoiceTests : GameTest
{
    const int Heroine = 1;

    static readonly AttractDialogueSetData Greetings = new()
    {
        ID = 1,
        AttractID = Heroine,
        LobbySpeech = ["hello", "again"],
        LobbyVoice = ["greet", "talk"],
    };

    public LobbyVoiceTests()
    {
        // A key left from an earlier test would mean that the day's first greeting had already
        // been given.
        PrefsStore.DeleteKey($"LoveManagerWeather{Heroine}");
        Rng.Seed(7);
    }

    static void Arrange(bool useWeather, params string[] weatherVoices)
    {
        SetRows<CharacterAttractGroupData>([
            new()
            {
                ID = Heroine,
                AttractID = Heroine,
                WeatherVoices = weatherVoices,
            },
        ]);
        SetSetting("use_weather", useWeather ? 1 : 0);
    }

    static string[] Choices(int count, eWeatherState weather, int voiceType = 0) =>
        [.. Enumerable.Range(0, count).Select(_ => LobbyVoice.Choose(Greetings, Heroine, voiceType, weather))];

    [Fact]
    public void Her_first_greeting_of_the_day_is_the_weathers_and_a_fifth_of_the_later_ones_are_too()
    {
        Arrange(useWeather: true, "sun", "rain", "dust", "snow", "heat");

        var day = Choices(1000, eWeatherState.Rainy);

        Assert.Equal("rain", day[0]);
        Assert.Equal(["greet", "rain", "talk"], day.Distinct().Order());
        // A fifth of 1000 draws is about 200; the range leaves 60 either way for chance.
        Assert.InRange(day.Count(voice => voice == "rain"), 140, 260);
    }

    [Fact]
    public void Without_the_weather_switch_or_the_weather_she_says_one_of_her_set_greetings()
    {
        Arrange(useWeather: false, "sun", "rain", "dust", "snow", "heat");
        // Voice type 2 adds "_2" to each of her own lines, and with the switch off no weather line
        // is drawn.
        Assert.Equal(["greet_2", "talk_2"], Choices(200, eWeatherState.Sunny, voiceType: 2).Distinct().Order());

        // Clear skies have no line, so a fifth of the greetings after the first are silent.
        Arrange(useWeather: true, "sun", "rain", "dust", "snow", "heat");
        var calm = Choices(1000, eWeatherState.None, voiceType: 2);
        Assert.Equal(["", "greet_2", "talk_2"], calm.Distinct().Order());
        Assert.InRange(calm.Count(voice => voice == ""), 140, 260);
    }

    [Fact]
    public void A_group_without_five_weather_lines_is_reported_and_has_no_weather_line()
    {
        Arrange(useWeather: true, "sun", "rain");

        var first = LobbyVoice.Choose(Greetings, Heroine, 0, eWeatherState.Sunny);

        // "sun" is missing from the allowed results: a list that is too short is not used even for
        // a weather whose line it holds.
        Assert.Contains(first, new[] { "", "greet", "talk" });
        Assert.Equal(["check CharacterAttractGroupData weather length / ID : 1"], TakeErrors());
    }
}
