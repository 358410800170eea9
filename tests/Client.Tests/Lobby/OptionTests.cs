/*
 * Checks that the option record survives saving and loading, that a record which cannot be read
 * leaves the defaults in place, and that the frame level maps to a frame rate. Option.Info and
 * Defines are static, so each test sets the state it depends on before calling Option.
 */
using System.Reflection;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;

namespace Quillane.Client.Tests.Lobby;

public sealed class OptionTests : GameTest, IDisposable
{
    readonly StubServer _server = new() { Answer = new(200, []) };

    public OptionTests() => Networker.Do.Requester.Address = _server.Address;

    static FieldInfo[] Fields => typeof(Option.OptionInfo).GetFields(BindingFlags.Public | BindingFlags.Instance);

    [Fact]
    public void Every_one_of_the_twenty_two_fields_comes_back_from_the_stored_text()
    {
        var changed = new Option.OptionInfo();
        // Reflection picks up new fields by itself. Each value is moved off its default: a flag is
        // flipped, a number gains 7, and a volume of 1 becomes 0.375, which stays between 0 and 1.
        // Other types pass through unchanged, so for them the round trip proves little.
        foreach (var field in Fields)
            field.SetValue(
                changed,
                field.GetValue(changed) switch
                {
                    bool flag => !flag,
                    float volume => volume / 4 + 0.125f,
                    int number => number + 7,
                    var other => other,
                }
            );
        Option.Info = changed;
        Option.SaveInfo();
        Option.Info = new();

        Option.LoadInfo();

        Assert.Equal(22, Fields.Length);
        Assert.All(Fields, field => Assert.Equal(field.GetValue(changed), field.GetValue(Option.Info)));
        Assert.Equal((changed.LobbyBGID, changed.UseVoice), (Defines.LobbyBGID, Defines.UseVoice));
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAAAAAAAAA==")]
    [InlineData("T1BUMQ==")]
    public void An_unreadable_record_keeps_the_defaults_and_the_middle_frame_rate(string stored)
    {
        PrefsStore.SetString(Option.InfoKey, stored);
        Option.Info = new();

        Option.LoadInfo();

        Assert.True(Option.Info.UseBGM);
        Assert.Equal(40, Defines.TargetFrameRate);
        Assert.Contains(Logged, line => line.Contains("Exception"));
    }

    /// <summary>
    /// Level 5 lies outside the three known levels and falls back to 40, the same rate as level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 40)]
    [InlineData(2, 60)]
    [InlineData(5, 40)]
    public void The_frame_level_sets_the_frames_per_second(int level, int frames)
    {
        Option.Info.FrameIndex = level;
        Option.ApplyFrameRate();
        Assert.Equal(frames, Defines.TargetFrameRate);
    }

    void IDisposable.Dispose()
    {
        _server.Dispose();
        Dispose();
    }
}
