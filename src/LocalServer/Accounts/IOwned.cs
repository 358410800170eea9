namespace Quillane.LocalServer.Accounts;

/// <summary>Something that requests name by a uid from <see cref="Account.NextUid"/>.</summary>
interface IOwned
{
    ulong Uid { get; }
}
