namespace Quillane.Protocol;

/// <summary>
/// The codes that the chat server answers a login, a join or a line with (its `ErrCode`), as the server sends them and
/// the client reads them.
/// </summary>
public static class ChatCode
{
    public const int Accepted = 0;

    /// <summary>
    /// Not logged in, a login without the session with which its player asked for the address, a session that a later
    /// sign-in ended, a token that is not theirs, a channel out of range, or a line that is blank, too long to go out
    /// or otherwise than the game's own window sends one (a letter that it cannot show, markup, a listed word unmasked).
    /// </summary>
    public const int Refused = 1;

    /// <summary>A line sooner after the speaker's last ones than a person types them.</summary>
    public const int TooFast = 2;
}
