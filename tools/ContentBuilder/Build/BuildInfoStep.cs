/*
 * Checks each BuildInfos.json of the sources and puts its bytes into the plan unchanged, as a
 * built-in. Check runs first and throws at the first bad property, with an error made by the
 * source, so a rejected file is not planned.
 */
using System.Text.Json;

namespace Quillane.ContentBuilder.Build;

/// <summary>Ships the description of the build, which the analytics read for the service zone of their topics.</summary>
sealed class BuildInfoStep : ContentStep
{
    static readonly string[] Texts =
    [
        "CountryCode",
        "ServerInformationUrl",
        "Platform",
        "Version",
        "ServiceZone",
        "AppleTeamID",
        "GoogleBundleVersionCode",
        "Revision",
    ];

    static readonly string[] Switches = ["UseDevelopmentBuild", "IsTeenVersionClient"];

    public override void Plan(ContentPlan plan)
    {
        foreach (var source in plan.Sources("build", "BuildInfos.json"))
        {
            Check(source);
            plan.Add(Target.BuiltIn("BuildInfos.json"), source.Bytes);
        }
    }

    static void Check(SourceFile source)
    {
        JsonElement root;
        try
        {
            // Clone makes the element independent of its JsonDocument, which is not kept.
            root = JsonDocument.Parse(source.Bytes).RootElement.Clone();
        }
        catch (JsonException error)
        {
            throw source.Error((int)(error.LineNumber ?? 0) + 1, error.Message);
        }
        foreach (var name in Texts)
            if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
                throw source.Error(1, $"\"{name}\" must be a text");
        foreach (var name in Switches)
            if (
                !root.TryGetProperty(name, out var value)
                || value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)
            )
                throw source.Error(1, $"\"{name}\" must be true or false");
        // GetProperty cannot miss here, since the loop over Texts has already found a string of
        // that name.
        if (root.GetProperty("ServiceZone").GetString() == "")
            throw source.Error(1, "\"ServiceZone\" names the zone of the push topics and cannot be empty");
    }
}
