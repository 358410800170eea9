/*
 * Checks how settings are saved, read back and recovered from damage. The tests set values and
 * step the host, which brings them to the file, then call Runtime.Start again so that the files
 * are read anew. Several spoil the settings file or its last good copy before that restart, and
 * check which values come back, which count as lost and what is kept in the damaged file. The step
 * has to come before the restart or any look at the file, as setting a value is not shown to write
 * it.
 */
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
        // File.GetUnixFileMode is not supported on Windows. Elsewhere the owner alone may read and
        // write both files.
        if (!OperatingSystem.IsWindows())
            Assert.All(
                [SettingsFile, StoredSettings.LastGood(SettingsFile)],
                file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file))
            );

        // After the restart the values have to come from the file. Asking for the text under name
        // as an int gives the fallback, -1, rather than an error.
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
        // Tuples compare their floats with Equals, under which NaN equals NaN; the == operator
        // would say otherwise.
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
        // An entry holds the one type it was set with, and the other types are left out rather
        // than written as null.
        Assert.DoesNotContain("null", written);
    }

    static string LastGoodFile => StoredSettings.LastGood(SettingsFile);

    /// <summary>
    /// Each case spoils count alone: 1e40 is too large for an int, 3.5 is not whole, a quoted 3 is
    /// text, "many" is no number, 5 is not text, and a bare 3 does not name its type.
    /// </summary>
    [Theory]
    [InlineData("{ \"Int\": 1e40 }")]
    [InlineData("{ \"Int\": 3.5 }")]
    [InlineData("{ \"Int\": \"3\" }")]
    [InlineData("{ \"Float\": \"many\" }")]
    [InlineData("{ \"Text\": 5 }")]
    [InlineData("3")]
    public void A_damaged_value_costs_that_value_alone(string damaged)
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // JSON stay as they are.
        File.WriteAllText(
            SettingsFile,
            $$"""{ "name": { "Text": "Jorra" }, "count": {{damaged}}, "volume": { "Float": 0.5 } }"""
        );
        Runtime.Start(Runtime.Host);

        Assert.Equal(
            ("Jorra", 0.5f, false),
            (StoredSettings.GetString("name"), StoredSettings.GetFloat("volume"), StoredSettings.Has("count"))
        );
        // Has cannot tell a lost value from one that was never set; WasLost can, until the value
        // is set again.
        Assert.Equal((true, false), (StoredSettings.WasLost("count"), StoredSettings.WasLost("name")));
        Assert.Contains(damaged, File.ReadAllText(SettingsFile + ".damaged"));
        Assert.Contains("count", TakeWarning());

        // The file is mended at once, and its copy with it.
        Host.Step();
        Assert.DoesNotContain("count", File.ReadAllText(SettingsFile));
        Assert.Equal(File.ReadAllText(SettingsFile), File.ReadAllText(LastGoodFile));
        StoredSettings.SetInt("count", 2);
        Assert.False(StoredSettings.WasLost("count"));
    }

    /// <summary>
    /// Saves twice with different contents, so that a test can tell which save it reads back: the
    /// first has only count 3, the second has count 4 and the name. The last good copy is expected
    /// to match the second.
    /// </summary>
    void WriteTwice()
    {
        StoredSettings.SetInt("count", 3);
        Host.Step();
        StoredSettings.SetString("name", "Jorra");
        StoredSettings.SetInt("count", 4);
        Host.Step();
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("garbage")]
    [InlineData("not an object")]
    [InlineData("deleted")]
    public void A_file_that_cannot_be_read_gives_way_to_the_last_good_one(string damage)
    {
        WriteTwice();
        var whole = File.ReadAllText(SettingsFile);
        // Half of the text is JSON broken off midway, while [ 3 ] is valid JSON of the wrong
        // shape; both must count as unreadable.
        if (damage == "deleted")
            File.Delete(SettingsFile);
        else
            File.WriteAllText(
                SettingsFile,
                damage switch
                {
                    "cut" => whole[..(whole.Length / 2)],
                    "garbage" => "\u0001\u00ff#!garbage" + new string('x', 300),
                    _ => "[ 3 ]",
                }
            );
        Runtime.Start(Runtime.Host);

        Assert.Equal((4, "Jorra"), (StoredSettings.GetInt("count"), StoredSettings.GetString("name")));
        // The recovered values are written back in this step, which makes the two files equal
        // again.
        Host.Step();
        Assert.Equal(File.ReadAllText(LastGoodFile), File.ReadAllText(SettingsFile));
        // A deleted file leaves nothing to set aside, and no sign that it held more than the copy
        // does, so "other" is not reported lost in that case.
        Assert.Equal(damage != "deleted", File.Exists(SettingsFile + ".damaged"));
        // What the last good file has was not lost; anything else may have been.
        Assert.Equal((false, damage != "deleted"), (StoredSettings.WasLost("name"), StoredSettings.WasLost("other")));
        if (damage != "deleted")
            Assert.Contains("last good", TakeWarning());
    }

    [Fact]
    public void A_damaged_value_is_taken_from_the_last_good_file()
    {
        WriteTwice();
        // The name becomes a number under Text, which spoils that entry alone: count is still read
        // from the settings file.
        File.WriteAllText(SettingsFile, File.ReadAllText(SettingsFile).Replace("\"Jorra\"", "1e40"));
        Runtime.Start(Runtime.Host);

        Assert.Equal(
            (4, "Jorra", false),
            (StoredSettings.GetInt("count"), StoredSettings.GetString("name"), StoredSettings.WasLost("name"))
        );
        Assert.Contains("last good", TakeWarning());
    }

    [Fact]
    public void A_damaged_value_of_the_last_good_file_that_stands_in_is_lost_too()
    {
        WriteTwice();
        // With the settings file gone the copy is the only source, so nothing can stand in for the
        // name spoiled in it.
        File.Delete(SettingsFile);
        File.WriteAllText(LastGoodFile, File.ReadAllText(LastGoodFile).Replace("\"Jorra\"", "1e40"));
        Runtime.Start(Runtime.Host);

        Assert.Equal((4, false), (StoredSettings.GetInt("count"), StoredSettings.Has("name")));
        Assert.Equal((true, false), (StoredSettings.WasLost("name"), StoredSettings.WasLost("count")));
        Assert.Contains("name", TakeWarning());
    }

    [Fact]
    public void Without_a_last_good_file_a_file_that_cannot_be_read_is_set_aside_and_every_value_may_be_lost()
    {
        File.WriteAllText(SettingsFile, "{ \"count\": ");
        Runtime.Start(Runtime.Host);

        Assert.False(StoredSettings.Has("count"));
        // No entry can be read, so the names that the file held are unknown, and one asked about
        // may have been among them.
        Assert.True(StoredSettings.WasLost("count"));
        Assert.Equal("{ \"count\": ", File.ReadAllText(SettingsFile + ".damaged"));
        Assert.False(File.Exists(SettingsFile));
        Assert.Contains("set aside", TakeWarning());
    }

    [Fact]
    public void A_failed_write_is_retried_and_reported_once()
    {
        // A directory at the path of the temporary file makes the write fail while the settings
        // file itself is not touched.
        var blocker = Directory.CreateDirectory(SettingsFile + ".tmp");
        StoredSettings.SetInt("count", 4);
        Host.Step(3);
        Assert.Contains("could not be saved", TakeError());

        // Nothing is set after this, so count reaches the file only if the failed save is still
        // pending.
        blocker.Delete();
        Host.Step();
        Assert.Contains("\"count\"", File.ReadAllText(SettingsFile));
    }
}
