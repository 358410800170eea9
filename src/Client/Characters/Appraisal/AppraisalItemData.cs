using protocols;

namespace Quillane.Client.Characters;

/// <summary>One comment of a heroine's board.</summary>
public sealed class AppraisalItemData
{
    public ulong Id;
    public ulong UserId;
    public int Level;
    public string Name = "";
    public DateTime Date;
    public int NominationCount;
    public int DisagreeCount;
    public string Message = "";
    public bool IsBest;

    /// <summary>The time of the post is in seconds since 1970, shown in the device's own time.</summary>
    public static AppraisalItemData From(BulletinCharacter post) =>
        new()
        {
            Id = post.BBSID,
            UserId = post.UserUID,
            Level = post.UserLevel,
            Name = post.UserName ?? "",
            Date = DateTime.UnixEpoch.AddSeconds(post.CreateTime).ToLocalTime(),
            NominationCount = post.CountLike,
            DisagreeCount = post.CountUnlike,
            Message = post.Contents ?? "",
            IsBest = post.Ranking > 0,
        };
}
