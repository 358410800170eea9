using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;

namespace Quillane.LocalServer.Mail;

/// <summary>One mail. Its title is the text of <paramref name="TextKey"/>, its message that of the key with "_message".</summary>
sealed record Letter(ulong Uid, string TextKey, Goods Attachment) : IOwned;
