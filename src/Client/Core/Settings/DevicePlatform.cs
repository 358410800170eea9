namespace Quillane.Client.Core;

/// <summary>Which kind of device the build presents itself as to stores, servers and sign-in services.</summary>
public static class DevicePlatform
{
    /// <summary>True for an iPhone build; every other build, the desktop included, takes the Android paths.</summary>
    public static bool IsApple => Defines.PlayPlatform == "Apple";

    /// <summary>Which of a pair kept for each platform, such as a store row's prices and pictures, this device takes.</summary>
    public static int Entry => IsApple ? 1 : 0;
}
