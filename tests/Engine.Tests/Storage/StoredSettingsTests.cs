using Quillane.Engine.Storage;

namespace Quillane.Engine.Tests.Storage;

public class StoredSettingsTests : WorldTest
{
    static string SettingsFile => Path.Combine(App.DataFolder, "settings.json");

    [Fact]
    public void Settings_reach_a_private_file_without_a_flush_and_keep_their_types()
    {
        StoredSettings.SetInt("count", 3);
        StoredSettings.SetString("name", "Jorra");
        Host.Step();
        Assert.Contains("Jorra", File.ReadAllText(SettingsFile));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsFile));

        Runtime.Start(Runtime.Host);
        Assert.Equal(
            (3, "Jorra", -1),
            (StoredSettings.GetInt("count"), StoredSettings.GetString("name"), StoredSettings.GetInt("name", -1))
        );
    }

    [Fact]
    public void A_file_written_by_an_earlier_game_reads_and_is_written_back_in_the_same_format()
    {
        File.WriteAllText(
            SettingsFile,
            """
            {
              "count": { "Int": 3 },
              "volume": { "Float": 0.25 },
              "odd": { "Float": "NaN" },
              "name": { "Text": "Jorra" }
            }
            """
        );
        Runtime.Start(Runtime.Host);
        Assert.Equal(
            (3, 0.25f, float.NaN, "Jorra"),
            (
                StoredSettings.GetInt("count"),
                StoredSettings.GetFloat("volume"),
                StoredSettings.GetFloat("odd"),
                StoredSettings.GetString("name")
            )
        );

        StoredSettings.SetInt("count", 4);
        Host.Step();
        var written = File.ReadAllText(SettingsFile);
        Assert.Contains("\"count\": {\n    \"Int\": 4\n  }", written.ReplaceLineEndings("\n"));
        Assert.Contains("\"Float\": \"NaN\"", written);
        Assert.DoesNotContain("null", written);
    }

    [Theory]
    [InlineData("{ \"count\": ")]
    [InlineData("{ \"count\": 3 }")]
    [InlineData("{ \"count\": { \"Int\": 3.5 } }")]
    [InlineData("{ \"count\": { \"Float\": \"many\" } }")]
    [InlineData("[ 3 ]")]
    public void A_damaged_file_is_set_aside(string damaged)
    {
        File.WriteAllText(SettingsFile, damaged);
        Runtime.Start(Runtime.Host);
        Assert.False(StoredSettings.Has("count"));
        Assert.True(File.Exists(SettingsFile + ".damaged"));
    }

    [Fact]
    public void A_failed_write_is_retried_and_reported_once()
    {
        var blocker = Directory.CreateDirectory(SettingsFile + ".tmp");
        StoredSettings.SetInt("count", 4);
        Host.Step(3);
        Assert.Contains("could not be saved", TakeError());

        blocker.Delete();
        Host.Step();
        Assert.Contains("\"count\"", File.ReadAllText(SettingsFile));
    }
}
