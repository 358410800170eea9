using System.Globalization;
using Newtonsoft.Json;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.DevTools;

/// <summary>
/// Records a run of requests: the player as the sign-in found her, each packet with the delay that followed it, and
/// the characters and items made against her slots; then saves it all as one text file under the data folder.
/// </summary>
/// <remarks>Not synchronised: callers use it from the main thread.</remarks>
public static class PacketRecorder
{
    const string OverLimitText = "레코딩 할 수 있는 한계를 초과 하였습니다.";

    public const string FileName = "PacketRecording";

    static readonly List<PacketData> m_JsonPacketData = [];
    static string? m_DirectoryPath;
    static UserInfoT? m_UserInfo;
    static List<CharacterSegmentT>? m_CharacterBriefInfo;
    static List<EquipmentSegmentT>? m_EquipmentInfo;
    static List<LimiterSegmentT>? m_LimiterInfo;
    static int m_CharacterCount;

    /// <summary>Weapons, armors, necklaces and rings.</summary>
    static readonly int[] m_EquipmentCount = new int[4];

    static DateTime? m_Time;

    // The recording lasts as long as the engine's run.
    static PacketRecorder() => Runtime.Defaults(Forget);

    /// <summary>"Recording" in the data folder of the run in which the recorder was first used.</summary>
    public static string DirectoryPath => m_DirectoryPath ??= $"{App.DataFolder}/Recording";

    /// <summary>When the last packet was recorded, or the recorder was first used.</summary>
    static DateTime Time
    {
        get => m_Time ??= Clock.Now;
        set => m_Time = value;
    }

    /// <summary>The packets recorded so far, oldest first.</summary>
    public static IReadOnlyList<PacketData> Packets => m_JsonPacketData;

    public static void SigninUserDataRecording(
        UserInfoT userInfo,
        List<CharacterSegmentT> characterBriefInfo,
        List<EquipmentSegmentT> equipmentInfo,
        List<LimiterSegmentT> limiterInfo
    ) =>
        (m_UserInfo, m_CharacterBriefInfo, m_EquipmentInfo, m_LimiterInfo) = (
            userInfo,
            characterBriefInfo,
            equipmentInfo,
            limiterInfo
        );

    public static void PacketRecording(string packet) => Append(packet, [], null);

    public static void PacketRecording(string packet, IEnumerable<object?> values) =>
        Append(packet, ParseString(values), null);

    public static void PacketRecording(string packet, IEnumerable<object?> values, List<int> data) =>
        Append(packet, ParseString(values), data);

    /// <summary>A value that is an array becomes its elements, each followed by a comma; anything else its own text.</summary>
    public static List<string> ParseString(IEnumerable<object?> values) =>
        [
            .. values.Select(value =>
                value is Array array
                    ? string.Concat(array.Cast<object?>().Select(element => $"{TextOf(element)},"))
                    : TextOf(value)
            ),
        ];

    /// <summary>Counts made characters; past the character slots it warns.</summary>
    public static void CharacterCounttest(int count)
    {
        m_CharacterCount += count;
        if (Snapshot.CharacterSlot < m_CharacterCount)
            Notice.DisplayTableText(OverLimitText);
    }

    /// <summary>Counts made items of a type: 1 weapons, 2 armors, 3 necklaces, 4 rings; past their slots it warns.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Another type.</exception>
    public static void EquipmentCounttest(int count, int type)
    {
        var user = Snapshot;
        var slots = type switch
        {
            1 => user.WeaponSlot,
            2 => user.ArmorSlot,
            3 => user.NecklaceSlot,
            4 => user.RingSlot,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Equipment types run from 1 to 4."),
        };
        m_EquipmentCount[type - 1] += count;
        if (slots < m_EquipmentCount[type - 1])
            Notice.DisplayTableText(OverLimitText);
    }

    /// <summary>Writes the snapshot and every packet so far to the next free file; the recording goes on.</summary>
    public static void SaveRecordingData()
    {
        var path = MakeFilePath();
        Directory.CreateDirectory(DirectoryPath);
        using var file = new StreamWriter(new FileStream(path, FileMode.CreateNew));
        file.Write(SaveUserData());
        file.Write(JsonConvert.SerializeObject(m_JsonPacketData, Formatting.Indented));
        file.Write('\n');
    }

    /// <summary>The first of "PacketRecording0.json", "PacketRecording1.json"... that does not exist yet.</summary>
    public static string MakeFilePath()
    {
        for (var i = 0; ; i++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, "{0}{1}", FileName, i);
            var path = string.Format(CultureInfo.InvariantCulture, "{0}/{1}.json", DirectoryPath, name);
            if (File.Exists(path))
                continue;
            Debug.LogFormat("{0}{1}", "Save Recording Path : ", path);
            return path;
        }
    }

    /// <summary>The four parts of the snapshot, each followed by ";"; a part never kept is null.</summary>
    public static string SaveUserData() =>
        string.Concat(
            new object?[] { m_UserInfo, m_CharacterBriefInfo, m_EquipmentInfo, m_LimiterInfo }.Select(part =>
                $"{JsonConvert.SerializeObject(part, Formatting.Indented)};"
            )
        );

    static UserInfoT Snapshot =>
        m_UserInfo ?? throw new InvalidOperationException("Counting needs the sign-in's snapshot first.");

    static void Append(string packet, List<string> values, List<int>? data)
    {
        var now = Clock.Now;
        if (m_JsonPacketData.Count > 0)
            m_JsonPacketData[^1].DelayTime = (int)((now - Time).TotalSeconds * 1000.0);
        Time = now;
        m_JsonPacketData.Add(
            new()
            {
                PacketName = packet,
                PacketValues = values,
                Data = data,
            }
        );
    }

    static void Forget()
    {
        m_JsonPacketData.Clear();
        (m_DirectoryPath, m_Time) = (null, null);
        (m_UserInfo, m_CharacterBriefInfo, m_EquipmentInfo, m_LimiterInfo) = (null, null, null, null);
        m_CharacterCount = 0;
        Array.Clear(m_EquipmentCount);
    }

    static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
