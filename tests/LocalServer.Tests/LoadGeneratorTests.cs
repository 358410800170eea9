/*
 * Holds the load generator's script to the protocol: its request line and body are read out of the
 * Lua text, compared with a request built here, then sent to the test server as a signed-in
 * player.
 */
using System.Text.RegularExpressions;
using Google.FlatBuffers;
using Quillane.Engine.Assets;

namespace Quillane.LocalServer.Tests;

/// <summary>The script with which an outside load generator sends a player's requests, as docs/server.md tells.</summary>
public class LoadGeneratorTests : ServerTest
{
    [Fact]
    public void The_script_sends_the_lobby_counters_as_the_client_does_and_is_answered()
    {
        var script = File.ReadAllText(
            Path.Combine(ContentFolder.Root, "..", "..", "tools", "LoadTest", "wait-counters.lua")
        );
        // A field that is missing or written otherwise gives an empty string, so the comparisons
        // below fail instead of the lookup.
        string Field(string name) =>
            Regex.Match(script, $"""^wrk\.{name} = "(.*)"$""", RegexOptions.Multiline).Groups[1].Value;
        // Lua writes a byte as a backslash and its decimal value.
        var body = Regex
            .Matches(Field("body"), @"\\(\d{1,3})")
            .Select(escape => byte.Parse(escape.Groups[1].Value))
            .ToArray();
        // The counters request carries no fields, so its body is a finished FlatBuffer around a
        // table of zero fields.
        var builder = new FlatBufferBuilder(1);
        builder.StartTable(0);
        builder.Finish(builder.EndTable());

        Assert.Equal(builder.SizedByteArray(), body);
        Assert.Equal(("GET", "/api/wait/counters"), (Field("method"), Field("path")));
        var caller = SignedIn(PreparedAccount.Veteran);
        // The script's path starts with a slash, which is cut off before the caller sends it.
        var (status, reply) = caller.Send(Field("method"), Field("path")[1..], body);
        Assert.Equal(200, status);
        Assert.True(Wire.Unpack<WaitCountersResponseT>(reply)!.WaitReceiveMails > 0);
    }
}
