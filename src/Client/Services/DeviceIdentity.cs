using System.Security.Cryptography;
using Quillane.Engine.Storage;

namespace Quillane.Client.Services;

/// <summary>The identifier of this installation.</summary>
public static class DeviceIdentity
{
    const string Key = "DeviceUniqueId";

    /// <summary>Made once and unguessable, because a guest's credential is derived from it.</summary>
    public static string UniqueId
    {
        get
        {
            if (!StoredSettings.Has(Key))
                StoredSettings.SetString(Key, RandomNumberGenerator.GetHexString(32, lowercase: true));
            return StoredSettings.GetString(Key);
        }
    }
}
