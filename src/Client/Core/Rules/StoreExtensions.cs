using System.Globalization;

namespace Quillane.Client.Core;

/// <summary>Reads a store row for the store that this build sells through.</summary>
public static class StoreExtensions
{
    public static long StoreCode(this StoreData data)
    {
        var code = Defines.PlayPlatform switch
        {
            "OneStore" => data.OneStoreCode,
            "Google" => data.GoogleCode,
            "Apple" => data.IosCode,
            _ => null,
        };
        return code.IsValidText() ? long.Parse(code, CultureInfo.InvariantCulture) : 0;
    }
}
