using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Bulletin;

/// <summary>
/// The heroines' boards: one for each heroine version and element tab, with the simulated players' comments beside the
/// player's own. The first page holds 21 comments, every later page 20.
/// </summary>
static class BulletinRoutes
{
    const int FirstPage = 21;
    const int LaterPage = 20;

    /// <summary>The answer to a vote that was already cast, or to deleting another's comment.</summary>
    const int Refused = 1;

    const int Like = 1;
    const int Dislike = 2;
    const int Relike = 3;
    const int Redislike = 4;

    /// <summary>So many comments of the simulated players on every board.</summary>
    const int SimulatedComments = 26;

    /// <summary>Above the uids of the player's own things.</summary>
    const ulong SimulatedIds = 1UL << 40;

    [Route(Api.ListupBulletinCharacterQuery)]
    public static BulletinCharacterListupResponseT List(Player player, BulletinCharacterListupRequestT request)
    {
        // A page before the first or past the last, or of a board that does not exist, is empty.
        var page = request.ReadPage >= 1 ? request.ReadPage : int.MaxValue;
        return new()
        {
            BulletinCharacters = Page(player, request.CharVersion, request.CharElement, request.ReadType == 2, page),
        };
    }

    /// <summary>
    /// Answers with the first page of the board, newest first. A player's comments are bounded over all the boards
    /// and paced on each.
    /// </summary>
    [Route(Api.WriteBulletinCharacterQuery)]
    public static BulletinCharacterWriteResponseT Write(Player player, BulletinCharacterWriteRequestT request)
    {
        var limits = player.Limits.Board;
        var contents = (request.Contents ?? "").Trim();
        Refusal.Unless(
            contents.Length > 0
                && contents.Length <= limits.CommentLength
                && IsBoard(player, request.CharVersion, request.CharElement)
        );
        // The board shows a comment as written, from the typefaces that the game carries, as the chat shows a line.
        Refusal.Unless(ChatLetters.IsDrawnAsWritten(contents), ErrorKey.BoardLetter);
        Refusal.Unless(
            !ListedWords.AnyIn(contents, ListedWords.Bad(player.Tables.All<BadWordData>().Select(row => row.Badword))),
            ErrorKey.ProhibitedWord
        );
        var board = player.Account.Board;
        var posts = board.Posts;
        Refusal.Unless(posts.Count < PlacesOf(board, limits), ErrorKey.BoardFull);
        // The pace is for flooding one board: the player's comment written last on it holds the next back. One dated
        // after now (the clock set back since) does not hold the board shut until its date, and those written before
        // it count no more, whatever their dates.
        var last = posts.FindLast(post => post.Version == request.CharVersion && post.Element == request.CharElement);
        Refusal.Unless(
            last is null || last.WrittenAt > player.Now || player.Now - last.WrittenAt >= limits.CommentsApart,
            ErrorKey.BoardTooSoon
        );
        posts.Add(
            new()
            {
                Uid = player.Account.NextUid(),
                Version = request.CharVersion,
                Element = request.CharElement,
                Contents = contents,
                WrittenAt = player.Now,
            }
        );
        return new()
        {
            BulletinCharacters = Page(player, request.CharVersion, request.CharElement, best: false, page: 1),
        };
    }

    /// <summary>A second like or dislike is refused with the vote that stands; a re-vote of the same kind withdraws it.</summary>
    [Route(Api.LikeBulletinCharacterQuery)]
    public static BulletinCharacterLikeResponseT Vote(Player player, BulletinCharacterLikeRequestT request)
    {
        var post = Find(player, request.BbsID);
        Refusal.Unless(post is not null && request.Likes is >= Like and <= Redislike, ErrorKey.NotOwned);
        var votes = player.Account.Board.Votes;
        var cast = votes.GetValueOrDefault(post.BBSID);
        var answer = new BulletinCharacterLikeResponseT { BbsID = post.BBSID, Likes = request.Likes };
        switch (request.Likes)
        {
            case Like or Dislike when cast != 0:
                answer.ErrorCode = Refused;
                answer.Likes = cast;
                break;
            case Like or Dislike:
                votes[post.BBSID] = request.Likes;
                break;
            default:
                var kind = request.Likes - 2;
                if (cast == kind)
                    votes.Remove(post.BBSID);
                else
                    votes[post.BBSID] = kind;
                break;
        }
        var counted = Find(player, post.BBSID)!;
        (answer.CountLike, answer.CountUnlike) = (counted.CountLike, counted.CountUnlike);
        return answer;
    }

    [Route(Api.DeleteBulletinCharacterQuery)]
    public static BulletinCharacterDeleteResponseT Delete(Player player, BulletinCharacterDeleteRequestT request)
    {
        // Another's comment, or one that is gone, stays as it is.
        var own = player.Account.Board.Posts.Find(post => post.Uid == request.BbsID);
        if (own is null)
            return new() { ErrorCode = Refused };
        PlacesOf(player.Account.Board, player.Limits.Board);
        player.Account.Board.Posts.Remove(own);
        player.Account.Board.Votes.Remove(own.Uid);
        return new();
    }

    /// <summary>
    /// The player's places: the server's bound, or as many as the save holds where it holds more, which it keeps from
    /// then on. The bound itself is the server's and stays out of the save, so that a server of other limits on the
    /// same saved games holds them to its own.
    /// </summary>
    static int PlacesOf(BoardState board, BoardLimits limits)
    {
        if (board.Posts.Count > limits.Comments)
            board.Places = Math.Max(board.Places, board.Posts.Count);
        return Math.Max(board.Places, limits.Comments);
    }

    static bool IsBoard(Player player, int version, int element) =>
        element is >= 1 and <= 3 && player.Tables.Find<CharacterVerData>(version) is not null;

    static List<BulletinCharacterT> Page(Player player, int version, int element, bool best, int page)
    {
        if (!IsBoard(player, version, element))
            return [];
        var all = Board(player, version, element);
        var ordered = best
            ? all.OrderByDescending(post => post.CountLike - post.CountUnlike).ThenByDescending(post => post.CreateTime)
            : all.OrderByDescending(post => post.CreateTime).ThenByDescending(post => post.BBSID);
        var skip = page == 1 ? 0 : FirstPage + (long)(page - 2) * LaterPage;
        return skip >= all.Count ? [] : [.. ordered.Skip((int)skip).Take(page == 1 ? FirstPage : LaterPage)];
    }

    static BulletinCharacterT? Find(Player player, ulong id)
    {
        if (id >= SimulatedIds)
        {
            var (version, element) = ((int)((id - SimulatedIds) / 10000), (int)((id - SimulatedIds) / 100 % 100));
            return IsBoard(player, version, element)
                ? Board(player, version, element).Find(post => post.BBSID == id)
                : null;
        }
        return player.Account.Board.Posts.Find(post => post.Uid == id) is { } own
            ? Board(player, own.Version, own.Element).Find(post => post.BBSID == id)
            : null;
    }

    /// <summary>Every comment of one board, the three best liked marked as the best.</summary>
    static List<BulletinCharacterT> Board(Player player, int version, int element)
    {
        var tables = player.Tables;
        var bots = tables.All<SimulatedPlayerData>();
        var lines = tables.All<BoardCommentData>();
        var votes = player.Account.Board.Votes;
        List<BulletinCharacterT> posts = [];
        // The simulated players wrote on a fixed day, one comment every few hours.
        var day = new DateTimeOffset(2027, 1, 1, 9, 0, 0, TimeSpan.Zero);
        for (var i = 0; bots.Length > 0 && lines.Length > 0 && i < SimulatedComments; i++)
        {
            var bot = bots[i % bots.Length];
            var id = SimulatedIds + (ulong)version * 10000 + (ulong)element * 100 + (ulong)i;
            var like = (int)((id * 2654435761UL) % 40);
            posts.Add(
                new()
                {
                    BBSID = id,
                    CharVersion = version,
                    CharElement = element,
                    UserUID = SimulatedIds + (ulong)bot.ID,
                    UserName = bot.Name,
                    UserLevel = 20 + (bot.ID * 7 + i) % 40,
                    Contents = lines[(i * 5 + version + element) % lines.Length].Contents,
                    CountLike = like + (votes.GetValueOrDefault(id) == Like ? 1 : 0),
                    CountUnlike = like % 7 + (votes.GetValueOrDefault(id) == Dislike ? 1 : 0),
                    CreateTime = day.AddHours(-5 * i).ToUnixTimeSeconds(),
                }
            );
        }
        foreach (
            var own in player.Account.Board.Posts.Where(post => post.Version == version && post.Element == element)
        )
            posts.Add(
                new()
                {
                    BBSID = own.Uid,
                    CharVersion = version,
                    CharElement = element,
                    UserUID = player.Account.Id,
                    UserName = player.Account.Name,
                    UserLevel = player.Account.Level,
                    // An older server kept a comment as written, a mark apart after its letter: it shows on it.
                    Contents = ChatLetters.Composed(own.Contents),
                    CountLike = votes.GetValueOrDefault(own.Uid) == Like ? 1 : 0,
                    CountUnlike = votes.GetValueOrDefault(own.Uid) == Dislike ? 1 : 0,
                    CreateTime = own.WrittenAt.ToUnixTimeSeconds(),
                }
            );
        foreach (
            var (post, rank) in posts
                .OrderByDescending(post => post.CountLike - post.CountUnlike)
                .Take(3)
                .Select((post, i) => (post, i + 1))
        )
            post.Ranking = rank;
        return posts;
    }
}
