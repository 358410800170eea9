/*
 * Carries server addresses, the event window, the maintenance notice and QA switches in public
 * fields. Apply overwrites this instance with the values of another, so code that holds it sees
 * the new values without taking a new reference. GameServer and CheatServer are put together on
 * each read and so follow the change.
 */
namespace Quillane.Client.Core;

/// <summary>Where the servers are and what the operator has announced; the members of the start-up document.</summary>
public sealed class ServerInformation
{
    public string Version = "";
    public string CDNUri = "";
    public string TableUri = "";
    public string MovieUri = "";
    public string CDNPath = "";
    public string TablePath = "";
    public string MoviePath = "";
    public string GameServerUri = "";
    public int GameServerPort;
    public string CheatServerUri = "";
    public int CheatServerPort;
    public string ChattingServerUri = "";
    public int ChattingServerPort;
    public int EventSeasonNumber;
    public DateTime EventStartTime;
    public DateTime EventEndTime;

    /// <summary>0 while the service is under maintenance.</summary>
    public int CheckState;
    public string CheckTitle = "";
    public string CheckMessage = "";
    public string CheckInspectionTime = "";
    public bool QAIsSkipTutorial;
    public bool QAIsAnalyticsEngine;
    public bool QAIsAnalyticsCloud;
    public string[]? QACheatUsers;

    /// <summary>
    /// The address "host" with port 8080 gives "host:8080/"; the slash is already there for a path
    /// to follow.
    /// </summary>
    public string GameServer => $"{GameServerUri}:{GameServerPort}/";
    public string CheatServer => $"{CheatServerUri}:{CheatServerPort}/";

    public void Apply(ServerInformation info)
    {
        // GetFields returns the public fields, so a new one is copied without a change here, but a
        // property or private field would be skipped. Empty and null values overwrite too, and
        // QACheatUsers becomes one array shared by both objects.
        foreach (var field in typeof(ServerInformation).GetFields())
            field.SetValue(this, field.GetValue(info));

        Debug.LogFormat(
            "Apply ServerInformation : \n{0}\n{1}\n{2}\n{3}\n{4}\n{5}\n{6}\n{7}\n{8}\n{9}",
            Version,
            $"GameServer {GameServerUri}:{GameServerPort}",
            $"CheatServer {CheatServerUri}:{CheatServerPort}",
            $"ChattingServer {ChattingServerUri}:{ChattingServerPort}",
            $"CDNUri {CDNUri}/{CDNPath}",
            $"TableUri {TableUri}/{TablePath}",
            $"MovieUri {MovieUri}/{MoviePath}",
            $"Event {EventSeasonNumber}/{EventStartTime}/{EventEndTime}",
            $"Check {CheckState}/{CheckTitle}/{CheckMessage}/{CheckInspectionTime}",
            $"QA {QAIsSkipTutorial}/{QAIsAnalyticsEngine}/{QAIsAnalyticsCloud}/{string.Join(',', QACheatUsers ?? [])}"
        );
    }
}
