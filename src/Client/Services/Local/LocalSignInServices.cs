/*
 * Provides the sign-in services from accounts kept on this computer. Each class names its account
 * in the LocalAccount constructor, and that name decides which stored id and token it uses.
 * Interactive sign-ins go through Ask, which calls back at once for a signed-in player and
 * otherwise after the popup is answered; the callback then reads User, where null means that the
 * player refused.
 */
using System.Text.Json;

namespace Quillane.Client.Services;

/// <summary>The games service, on a local account.</summary>
public sealed class LocalGamesService() : LocalAccount("Games"), IGamesService
{
    public void Activate(bool requestServerAuthCode, bool requestEmail, bool requestIdToken) =>
        ServiceLog.Write("games", "activate");

    /// <summary>
    /// Only reports the stored state and never opens the popup.
    /// </summary>
    public void AuthenticateSilently(Action<bool> done) => done(User is not null);

    /// <summary>
    /// A refusal gives an empty code rather than no call.
    /// </summary>
    public void RequestServerAuthCode(Action<string> done) => Ask(() => done(User?.Token ?? ""));
}

/// <summary>The device sign-in, on the same local account as the games service.</summary>
public sealed class LocalDeviceSignIn() : LocalAccount("Games"), IDeviceSignIn
{
    public void Configure(string webClientId) => ServiceLog.Write("device sign-in", "configure");

    /// <summary>
    /// A refusal arrives as a null user with a null exception, so callers must check the user and
    /// not only the error.
    /// </summary>
    public void SignIn(Action<ServiceUser?, Exception?> done) => Ask(() => done(User, null));
}

/// <summary>The social network, on a local account.</summary>
public sealed class LocalSocialNetwork() : LocalAccount("SocialNetwork"), ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Finishes before it returns, and gameShown is never called.
    /// </summary>
    public void Initialize(Action done, Action<bool> gameShown)
    {
        IsInitialized = true;
        done();
    }

    public void ActivateApp() => ServiceLog.Write("social network", "activate");

    /// <summary>
    /// Grants everything that was asked for, or an empty list after a refusal.
    /// </summary>
    public void LogIn(string[] permissions, Action<string[]> done) => Ask(() => done(User is null ? [] : permissions));

    /// <summary>
    /// The query is not read; the text is an error message, empty on success.
    /// </summary>
    public void RequestProfile(string query, Action<ServiceUser?, string> done) =>
        done(User, User is null ? "Not logged in" : "");

    public void LogOut() => SignOut();
}

/// <summary>The game centre, on a local account.</summary>
public sealed class LocalGameCentre() : LocalAccount("GameCentre"), IGameCentre
{
    public Texture? UserImage => null;

    public void Authenticate(Action<bool> done) => Ask(() => done(User is not null));
}

/// <summary>The publisher's platform, on a local account.</summary>
public sealed class LocalPublisher() : LocalAccount("Publisher"), IPublisherPlatform
{
    public void Login(Action<string> succeeded, Action<string> failed) =>
        Ask(() =>
        {
            // Agreement and refusal both end in Ask's callback, so the user is checked here to
            // call exactly one of the two. Result is "1" for success, against the "0" in
            // FailedResult.
            if (User is { } user)
                succeeded(
                    JsonSerializer.Serialize(
                        new
                        {
                            Request = "Login",
                            Result = "1",
                            UserID = user.Id,
                            OrvantiBindType = "0",
                            FbID = "",
                            OrvantiKey = user.Token,
                        }
                    )
                );
            else
                failed(OrvantiPlugin.FailedResult);
        });

    public void TrackingEventLog(string eventType, string level, string shopId) =>
        ServiceLog.Write("publisher", $"event {eventType} level={level} shop={shopId}");
}
