/*
 * Checks when the client reports that a saved sign-in was lost, using a headless host with its own
 * settings file. A sign-in counts as lost if the file cannot be read and the last good copy does
 * not hold a complete one either.
 */
using Quillane.Client.Services;
using Quillane.Engine.Storage;

namespace Quillane.Client.Tests.Core;

public class SavedSignInTests
{
    /// <param name="lastGood">The settings that the last good copy still holds, when the file itself is unreadable.</param>
    [Theory]
    [InlineData(null, true)]
    [InlineData("""{ "UserAgreements": { "Int": 1 } }""", true)]
    [InlineData("""{ "LastSocialPlatform": { "Int": 1 } }""", true)]
    [InlineData("""{ "LastSocialPlatform": { "Int": 1 }, "GuestUDID": { "Text": "device-1" } }""", false)]
    // A games service signs in without the guest's id.
    [InlineData("""{ "LastSocialPlatform": { "Int": 2 } }""", false)]
    public void Only_a_sign_in_that_cannot_be_read_counts_as_lost(string? lastGood, bool lost)
    {
        using var host = new HeadlessHost();
        var settings = Path.Combine(App.DataFolder, "settings.json");
        // The JSON breaks off inside a string and cannot be parsed, which leaves the last good
        // copy, if there is one, as the only source.
        File.WriteAllText(settings, "{ \"GuestUDID\": { \"Text\": \"dev");
        if (lastGood is not null)
            File.WriteAllText(StoredSettings.LastGood(settings), lastGood);
        // Started only after both files are written, so that the settings are read from them.
        Runtime.Start(Runtime.Host);

        Assert.Equal(lost, PrefsStore.LostSignIn());
        // Storing a platform together with its guest id makes the sign-in complete again, which
        // must end the loss.
        PrefsStore.SetInt("LastSocialPlatform", (int)eSocialPlatform.Guest);
        PrefsStore.SetString("GuestUDID", "device-2");
        Assert.False(PrefsStore.LostSignIn());
    }

    [Fact]
    public void A_settings_file_that_reads_whole_has_lost_nothing()
    {
        using var host = new HeadlessHost();
        Assert.False(PrefsStore.LostSignIn());
    }
}
