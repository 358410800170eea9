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
    public void A_damaged_file_is_set_aside()
    {
        File.WriteAllText(SettingsFile, "{ \"count\": ");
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
