/*
 * Checks how Wire packs messages and reads them back when they are large, when fields are absent
 * and when the bytes are damaged. Account builds the nested sign-in message that the first and
 * last tests pack, sized by its number of stigmas.
 */
using protocols;

namespace Quillane.Protocol.Tests;

public class WireTests
{
    /// <summary>
    /// Stigmas are numbered from 1 and each carries its number again in its innermost list, so the
    /// last of 3000 must read 3000 there.
    /// </summary>
    static SigninResponse01T Account(int stigmas) =>
        new()
        {
            UserName = "Ilse",
            Tutorials = [101, 102],
            Characters = [new() { CharId = 7 }],
            Stigmas =
            [
                .. Enumerable
                    .Range(1, stigmas)
                    .Select(uid => new StigmaSegmentT
                    {
                        StigmaUid = (ulong)uid,
                        SubOptions = [new() { SubFixIds = [uid] }],
                    }),
            ],
        };

    [Fact]
    public void Large_message_arrives_whole_and_is_verified_to_its_end()
    {
        var bytes = Wire.Pack(Account(stigmas: 3000));

        Assert.Equal(3000, Wire.Unpack<SigninResponse01T>(bytes)!.Stigmas[^1].SubOptions[0].SubFixIds[0]);
        Assert.False(Wire.TryRead(bytes[..^20], out SigninResponse01 _));
    }

    [Fact]
    public void Absent_fields_read_as_their_defaults()
    {
        // No field is set, so the same bytes can be read as other messages in which every field is
        // absent.
        var empty = Wire.Pack(new ChargeEnergyRequestT());

        var begin = Wire.Unpack<BeginBattleResponseT>(empty)!;
        Assert.Equal(ClearCondition.BossClear, begin.ClearPass);
        Assert.Null(begin.FriendInfo);
        Assert.Empty(begin.PlayerInfos);
        Assert.Equal(PlatformInteractionType.Review, Wire.Unpack<PlatformInteractionCheckRequestT>(empty)!.ActionType);
        Assert.Equal(VersionState.UpdateRequired, Wire.Unpack<LoginSnsLinkResponse01T>(empty)!.VersionState);
    }

    [Fact]
    public void Cut_or_mutated_bytes_are_refused_or_read_but_never_throw()
    {
        var sound = Wire.Pack(Account(stigmas: 3));
        Assert.Null(Wire.Unpack<SigninResponse01T>([]));
        // Only a throw fails the test here; what a cut message reads as is left open.
        for (var length = 0; length < sound.Length; length++)
            Wire.Unpack<SigninResponse01T>(sound[..length]);

        // The fixed seed repeats the same changes on each run, one to three bytes at a time, on a
        // fresh copy.
        var random = new Random(1);
        for (var run = 0; run < 50_000; run++)
        {
            var bytes = sound.ToArray();
            for (var changes = random.Next(1, 4); changes > 0; changes--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            Wire.Unpack<SigninResponse01T>(bytes);
        }
    }
}
