using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Lobby;

/// <summary>The frame-rate levels; each member's number is its frames per second.</summary>
public enum eTargetFrameRate
{
    Low = 30,
    Middle = 40,
    High = 60,
}

/// <summary>The player's options: one record for the device, whichever account is signed in.</summary>
public static partial class Option
{
    public const string InfoKey = "OptionInfoKey";

    public static OptionInfo Info = null!;

    static string m_NotificationToken = null!;

    static Option() => Runtime.Defaults(() => (Info, m_NotificationToken) = (new(), ""));

    /// <summary>An unreadable record leaves the defaults in place.</summary>
    public static void LoadInfo()
    {
        if (PrefsStore.GetString(InfoKey) is { Length: > 0 } text)
        {
            try
            {
                Info = OptionInfo.FromBytes(Convert.FromBase64String(text));
                ApplyDefines();
            }
            catch (Exception error) when (error is FormatException or IOException or InvalidDataException)
            {
                Debug.LogWarning(error);
            }
        }
        ApplyFrameRate();
    }

    public static void SaveInfo()
    {
        PrefsStore.SetString(InfoKey, Convert.ToBase64String(Info.ToBytes()));
        ApplyNotification();
    }

    /// <summary>Copies the switches only; what is already playing is left as it is.</summary>
    public static void ApplyDefines()
    {
        Defines.UseBGM = Info.UseBGM;
        Defines.BGMValue = Info.BGMValue;
        Defines.UseSoundFX = Info.UseSoundFX;
        Defines.SoundFXValue = Info.SoundFXValue;
        Defines.UseVoice = Info.UseVoice;
        Defines.VoiceValue = Info.VoiceValue;
        Defines.UseScreenSave = Info.UseScreenSave;
        Defines.LobbyBGID = Info.LobbyBGID;
        Defines.LobbyBGMID = Info.LobbyBGMID;
        Defines.UseSkillIllustScreen = Info.UseIllust;
        Defines.UseCinematicScreen = Info.Use3DSkill;
    }

    public static void ApplyFrameRate()
    {
        (var rate, App.QualityLevel) = Info.FrameIndex switch
        {
            0 => (eTargetFrameRate.Low, 0),
            1 => (eTargetFrameRate.Middle, 1),
            2 => (eTargetFrameRate.High, 3),
            _ => (eTargetFrameRate.Middle, App.QualityLevel),
        };
        App.TargetFrameRate = Defines.TargetFrameRate = rate.ToInt();
    }

    public static void ApplyScreenSave() => App.KeepsScreenAwake = !Info.UseScreenSave;

    public static void ApplyNotificationToken(string token) => m_NotificationToken = token;

    /// <summary>Tells the game server which push messages the player wants. Nothing is done with its answer.</summary>
    public static void ApplyNotification()
    {
        bool[] switches =
        [
            DevicePlatform.IsApple,
            Info.UsePushGuild,
            Info.UsePushRaid,
            Info.UsePushHamburgerFull,
            Info.UsePushDispatch,
        ];
        Networker.Do.NotificationSetQuery(
            m_NotificationToken,
            [.. switches.Select(isOn => ToByte(isOn.ToInt()))],
            (_, _) => { }
        );
    }

    public static int ToInt(this eTargetFrameRate rate) => (int)rate;

    public static sbyte ToByte(int value) => (sbyte)value;
}
