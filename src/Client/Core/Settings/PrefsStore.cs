/*
 * Maps a setting's short name to the name it is stored under and passes it on to StoredSettings. A
 * name in m_CommonKeys is stored as it stands; any other gets the signed-in platform as a prefix,
 * so two platforms on one device keep separate values. The platform is looked up on each call, so
 * the same key reaches a different entry once SocialManager reports another platform.
 */
using Quillane.Client.Services;
using Quillane.Engine.Storage;

namespace Quillane.Client.Core;

/// <summary>Stored settings: a few keys belong to the device, all others to the platform that is signed in.</summary>
public static class PrefsStore
{
    /// <summary>
    /// ClearEpisodeKeys uses it as a count, so the keys run from MainWorldMap_0 to MainWorldMap_3.
    /// </summary>
    const int EpisodeLevels = 4;

    [OutlivesReset("Constants: nothing adds to them or takes from them.")]
    static readonly HashSet<string> m_CommonKeys =
    [
        "UserAgreements",
        "UseIllustHighResolution",
        "OptionInfoKey",
        "GuestUDID",
        "LastSocialPlatform",
        "userid",
        "FirstDownload",
        "DownloadedVoiceFiles",
        "CoverWaitingKey",
    ];

    /// <summary>What an account forgets when its platform is unlinked.</summary>
    static readonly string[] m_AccountKeys =
    [
        "AutoPlay",
        "RepeatBattleOptionDefeatBattle",
        "RepeatBattleOptionOutbreakRaid",
        "RepeatBattleOptionZedazarMaxLevel",
        .. Numbered("ChallengeModeSceneOpenFX", 0, 5),
        "IsZedazarArousal",
        "CharacterDetailStatView",
        "CharacterDisplayType",
        .. Numbered("CollectCharacterElementKey", 0, 3),
        .. Numbered("DispatchCountryButtonsEffectKey", 0, 5),
        "EpisodeLevel",
        .. Numbered("savedeck_", 1, 11),
    ];

    public static void SetInt(string name, int value) => StoredSettings.SetInt(StoredName(name), value);

    public static void SetFloat(string name, float value) => StoredSettings.SetFloat(StoredName(name), value);

    public static void SetString(string name, string? value) => StoredSettings.SetString(StoredName(name), value);

    public static int GetInt(string key, int defultValue = 0) => StoredSettings.GetInt(StoredName(key), defultValue);

    public static float GetFloat(string key, float defultValue = 0) =>
        StoredSettings.GetFloat(StoredName(key), defultValue);

    public static string GetString(string key, string defultValue = "") =>
        StoredSettings.GetString(StoredName(key), defultValue);

    public static void DeleteKey(string key) => StoredSettings.Delete(StoredName(key));

    /// <summary>
    /// Builds the names from the given type rather than through StoredName, so it also works for a
    /// platform that is not the signed-in one. The "type.key" form must stay the same as in
    /// StoredName, or the deletion misses its entries.
    /// </summary>
    public static void DeleteKey(eSocialPlatform type)
    {
        foreach (var key in m_AccountKeys)
            StoredSettings.Delete($"{type}.{key}");
    }

    public static void ClearEpisodeKeys()
    {
        foreach (var key in Numbered("MainWorldMap_", 0, EpisodeLevels))
            DeleteKey(key);
        DeleteKey("EpisodeLevel");
    }

    public static void DeleteAll() => StoredSettings.DeleteAll();

    /// <summary>
    /// Whether the stored settings held a sign-in that could not be read: the platform last signed in with, or the
    /// guest's id when that platform was the guest's.
    /// </summary>
    public static bool LostSignIn() =>
        StoredSettings.WasLost("LastSocialPlatform")
        || (
            GetInt("LastSocialPlatform") is (int)eSocialPlatform.None or (int)eSocialPlatform.Guest
            && StoredSettings.WasLost("GuestUDID")
        );

    /// <summary>
    /// As Guest, "AutoPlay" becomes "Guest.AutoPlay" while "userid" stays "userid". Before a
    /// SocialManager exists the prefix is "None".
    /// </summary>
    static string StoredName(string key) =>
        m_CommonKeys.Contains(key) ? key : $"{SocialManager.GetInstance?.SocialType ?? eSocialPlatform.None}.{key}";

    /// <summary>
    /// The last argument is a count, not an end: ("savedeck_", 1, 11) gives savedeck_1 to
    /// savedeck_11, and (stem, 0, 3) ends at 2.
    /// </summary>
    static IEnumerable<string> Numbered(string stem, int first, int count) =>
        Enumerable.Range(first, count).Select(number => stem + number);
}
