using System.Security.Cryptography;
using System.Text;

namespace Quillane.LocalServer.Storage;

/// <summary>Stored by number: add members only at the end.</summary>
enum CredentialKind
{
    Session,
    Guest,
    Games,
    Social,
    Publisher,
}

/// <summary>A secret that opens one account. Only its hash is ever stored.</summary>
readonly struct Credential(CredentialKind kind, string secret)
{
    public CredentialKind Kind => kind;
    public byte[] Hash { get; } = SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static string NewSecret() => RandomNumberGenerator.GetHexString(48, lowercase: true);
}
