using System.Text.Json.Serialization;
using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Storage;

/// <summary>How an account is written to its row.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(Account))]
sealed partial class AccountJson : JsonSerializerContext;
