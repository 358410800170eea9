namespace Quillane.Client.Net;

/// <summary>A vote on a post of the character board; the last two are the second try after a refused vote.</summary>
public enum eBulletActionType
{
    Like = 1,
    UnLike,
    ReLike,
    ReUnLike,
}

/// <summary>A post of the character board after a vote.</summary>
public sealed class BulletinCharacterLikeData
{
    public ulong Id;

    /// <summary>The <see cref="eBulletActionType"/> that the server recorded.</summary>
    public int type;
    public int CountLike;
    public int CountUnLike;
}
