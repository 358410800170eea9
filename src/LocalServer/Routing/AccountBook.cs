using Quillane.LocalServer.Storage;

namespace Quillane.LocalServer.Routing;

/// <summary>The names, credentials and ids of all accounts, as one request sees and changes them.</summary>
sealed class AccountBook(AccountStore accounts, Staged staged, List<Action> undo)
{
    public bool IsNameTaken(string nickname) => accounts.IsNameTaken(nickname);

    /// <summary>The oldest accounts.</summary>
    public List<uint> FirstIds(int count) => accounts.FirstIds(count);

    public ulong? OwnerOf(Credential credential) => accounts.OwnerOf(credential);

    /// <summary>Gives a new account its credential, which nobody may have yet.</summary>
    public void Claim(Credential credential, ulong id) => accounts.Claim(credential, id, staged, undo);

    /// <summary>Takes the credential from whoever had it, and replaces the account's own of that kind.</summary>
    public void Bind(Credential credential, ulong id) => accounts.Bind(credential, id, staged, undo);

    public void Unbind(CredentialKind kind, ulong id) => accounts.Unbind(kind, id, staged, undo);
}
