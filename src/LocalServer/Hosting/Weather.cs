/*
 * Builds the two weather answers as JSON: air quality is constant, while conditions depend only on
 * the month and day of the year passed in.
 */
using System.Text.Json.Nodes;

namespace Quillane.LocalServer.Hosting;

/// <summary>Stands in for the two outside weather services, with a sky that follows the calendar.</summary>
static class Weather
{
    const int Rain = 500;
    const int Snow = 600;
    const int Clear = 800;

    public static JsonObject AirQuality() =>
        new()
        {
            ["status"] = "ok",
            ["data"] = new JsonObject { ["aqi"] = 30 },
        };

    public static JsonObject Conditions(DateTimeOffset now)
    {
        var winter = now.Month is 12 or 1 or 2;
        // Days divisible by four are wet: 4 January gives 600, day 100 in April gives 500, day 101
        // gives 800.
        var code =
            now.DayOfYear % 4 != 0 ? Clear
            : winter ? Snow
            : Rain;
        return new()
        {
            ["weather"] = new JsonArray(new JsonObject { ["id"] = code }),
            ["main"] = new JsonObject { ["temp"] = winter ? 272 : 293 },
        };
    }
}
