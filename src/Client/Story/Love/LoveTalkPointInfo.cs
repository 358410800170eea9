namespace Quillane.Client.Story;

/// <summary>The talk points that the player has.</summary>
public sealed class LoveTalkPointInfo(int talkPoint = 0, int talkTime = 0)
{
    public int TalkPoint = talkPoint;

    /// <summary>Seconds until the next point is recharged.</summary>
    public int TalkTime = talkTime;
}
