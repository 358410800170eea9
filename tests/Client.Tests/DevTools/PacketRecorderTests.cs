/*
 * Calls the static PacketRecorder directly and checks what it keeps in memory, shows on screen and
 * writes to disk. The recorder's state is static, yet each test counts on starting from an empty
 * recording and from file number 0. Time passes only through Host.Step, which is what gives the
 * packets their delays and lets a warning reach the screen.
 */
using protocols;
using Quillane.DevTools;

namespace Quillane.Client.Tests.DevTools;

public sealed class PacketRecorderTests : GameTest
{
    const string OverLimit = "레코딩 할 수 있는 한계를 초과 하였습니다.";

    [Fact]
    public void Each_packet_keeps_the_delay_until_the_next_and_the_newest_has_none()
    {
        PacketRecorder.PacketRecording("signin");
        // Thirty frames come to about 1000 ms and the fifteen below to about 500, so a frame lasts
        // a thirtieth of a second.
        Host.Step(30);
        PacketRecorder.PacketRecording("listup stage", [new[] { 1, 2 }, 7, "x", Array.Empty<int>()]);
        Host.Step(15);
        PacketRecorder.PacketRecording("begin battle", [10101], [3, 4]);

        var packets = PacketRecorder.Packets;
        Assert.Equal(["signin", "listup stage", "begin battle"], packets.Select(packet => packet.PacketName));
        Assert.InRange(packets[0].DelayTime, 990, 1010);
        Assert.InRange(packets[1].DelayTime, 490, 510);
        // A packet's delay is known only when the next one is recorded, so the newest still holds
        // 0.
        Assert.Equal(0, packets[2].DelayTime);
        Assert.Empty(packets[0].PacketValues);
        // An array is written with a comma after each element, the last included, so an empty
        // array gives an empty string.
        Assert.Equal(["1,2,", "7", "x", ""], packets[1].PacketValues);
        Assert.Null(packets[1].Data);
        Assert.Equal([3, 4], packets[2].Data);
    }

    [Fact]
    public void Made_characters_and_items_warn_only_once_past_their_slots()
    {
        PacketRecorder.SigninUserDataRecording(new() { CharacterSlot = 3, RingSlot = 2 }, [], [], []);

        // Filling the slots exactly is allowed: 3 characters fit 3 slots, and only the one made
        // below is too many.
        PacketRecorder.CharacterCounttest(3);
        PacketRecorder.EquipmentCounttest(2, 4);
        Host.Step(2);
        Assert.DoesNotContain(OverLimit, Texts);

        PacketRecorder.CharacterCounttest(1);
        Host.Step(2);
        Assert.Contains(OverLimit, Texts);
        // The second argument is checked against a range: 4 passes above, 5 throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => PacketRecorder.EquipmentCounttest(1, 5));
    }

    [Fact]
    public void Saving_twice_writes_the_next_file_with_the_whole_recording_and_nulls_before_a_sign_in()
    {
        PacketRecorder.PacketRecording("signin");
        PacketRecorder.SaveRecordingData();
        // Saving does not clear the recording, so the second file holds both packets.
        PacketRecorder.PacketRecording("listup stage");
        PacketRecorder.SaveRecordingData();

        var first = File.ReadAllText(Path.Combine(PacketRecorder.DirectoryPath, "PacketRecording0.json"));
        var second = File.ReadAllText(Path.Combine(PacketRecorder.DirectoryPath, "PacketRecording1.json"));
        Assert.StartsWith(
            "null;null;null;null;[\n  {\n    \"PacketName\": \"signin\",",
            first.ReplaceLineEndings("\n")
        );
        Assert.EndsWith("]\n", first);
        Assert.Contains("\"PacketName\": \"signin\"", second);
        Assert.Contains("\"PacketName\": \"listup stage\"", second);
        Assert.Contains("Save Recording Path : " + PacketRecorder.DirectoryPath + "/PacketRecording1.json", Logged);
    }

    [Fact]
    public void The_snapshot_is_written_field_by_field_with_its_nested_skills()
    {
        PacketRecorder.SigninUserDataRecording(
            new() { Level = 7 },
            [new() { CharId = 4, DatasetId = 10011 }],
            [],
            [new() { LimiterId = 2, DatasetId = 1 }]
        );

        var text = PacketRecorder.SaveUserData().ReplaceLineEndings("\n");

        Assert.StartsWith("{\n  \"StigmaSlot\": 0,", text);
        Assert.Contains("\"Level\": 7", text);
        Assert.Contains("\"CharId\": 4", text);
        // The parts are joined by semicolons in argument order, so the empty second list shows as
        // a bare [] between the characters and the limiters.
        Assert.Contains("];[];[\n  {\n    \"LimiterId\": 2,", text);
        Assert.Contains("\"Skill0\": {", text);
        Assert.EndsWith(";", text);
    }
}
