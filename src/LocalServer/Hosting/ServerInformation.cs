/*
 * Recognises the name of a requested document and builds the JSON that answers it. VersionIn only
 * cuts the version out of the name; For repeats the version it is given and reads the ports, the
 * maintenance flag and the testers from the World at each call, so a change there shows in the
 * next document built.
 */
using System.Text.Json.Nodes;

namespace Quillane.LocalServer.Hosting;

/// <summary>The document from which a starting client learns all other addresses.</summary>
static class ServerInformation
{
    const string Extension = ".json";

    /// <summary>The client version in a document's name, "platform-zone-version.json"; null for any other name.</summary>
    public static string? VersionIn(string name, string platform, string zone)
    {
        var prefix = $"{platform}-{zone}-";
        // For platform "a" and zone "b", "a-b-1.2.json" gives "1.2", and "a-b-.json" gives an
        // empty string, not null. The prefix ends in a hyphen, which the extension lacks, so the
        // two cannot overlap and the slice stays in range.
        return name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal)
            ? name[prefix.Length..^Extension.Length]
            : null;
    }

    public static JsonObject For(World world, string version) =>
        new()
        {
            ["Version"] = version,
            ["CDNUri"] = world.Address,
            ["CDNPath"] = HostedFiles.BundlePath,
            ["TableUri"] = world.Address,
            ["TablePath"] = HostedFiles.TablePath,
            ["MovieUri"] = world.Address,
            ["MoviePath"] = $"{HostedFiles.PlainPath}/movies",
            ["GameServerUri"] = $"http://{World.Host}",
            ["GameServerPort"] = world.HttpPort,
            ["CheatServerUri"] = $"http://{World.Host}",
            ["CheatServerPort"] = world.HttpPort,
            ["ChattingServerUri"] = World.Host,
            ["ChattingServerPort"] = world.Chat.Port,
            ["CheckState"] = world.UnderMaintenance ? 0 : 1,
            ["CheckTitle"] = "Maintenance",
            ["CheckMessage"] = "The academy's systems are being serviced. Please come back a little later.",
            ["CheckInspectionTime"] = "Until further notice",
            ["QACheatUsers"] = new JsonArray([.. world.TesterIds.Select(id => JsonValue.Create(id))]),
        };
}
