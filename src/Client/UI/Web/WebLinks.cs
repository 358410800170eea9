using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Addresses that come from a server or a table.</summary>
public static class WebLinks
{
    /// <summary>Completes an address that has no host with the content server's.</summary>
    public static string Resolve(string address) =>
        Uri.TryCreate(Defines.ServerInfomations.CDNUri, UriKind.Absolute, out var server)
        && Uri.TryCreate(server, address, out var whole)
            ? whole.AbsoluteUri
            : address;

    /// <summary>Opens an http or https address in the browser, and logs any other.</summary>
    public static void Open(string? address)
    {
        if (address.IsNullOrEmpty())
            return;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            App.OpenAddress(address);
        else
            Debug.LogWarningFormat("not a web address. [{0}]", address);
    }

    /// <summary>Opens the entry of the address table with that alias; without one, nothing opens.</summary>
    public static void OpenAlias(string alias)
    {
        if (DataStorage.Find<StringURLData>(alias) is { ID: > 0 } row)
            Open(Resolve(row.Description));
        else
            Debug.LogWarningFormat("no address for [{0}]", alias);
    }
}
