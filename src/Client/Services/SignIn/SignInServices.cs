namespace Quillane.Client.Services;

/// <summary>The account that a sign-in service knows.</summary>
public sealed record ServiceUser(string Id, string Name, string Token, string Email = "", string ImageUrl = "")
{
    /// <summary>Leaves the token out, so that it cannot reach a log.</summary>
    public override string ToString() => $"{Name} ({Id})";
}

/// <summary>The games service of the device's store.</summary>
public interface IGamesService
{
    /// <summary>Null until someone is authenticated.</summary>
    ServiceUser? User { get; }

    void Activate(bool requestServerAuthCode, bool requestEmail, bool requestIdToken);

    void AuthenticateSilently(Action<bool> done);

    /// <summary>Asks the player to sign in if need be; the code is empty when that fails.</summary>
    void RequestServerAuthCode(Action<string> done);

    void SignOut();
}

/// <summary>The same provider's sign-in on devices that lack its games service.</summary>
public interface IDeviceSignIn
{
    void Configure(string webClientId);

    /// <summary>Reports the user, or an error, or neither when the player cancels.</summary>
    void SignIn(Action<ServiceUser?, Exception?> done);

    void SignOut();
}

/// <summary>The social network.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Null until someone is logged in.</summary>
    ServiceUser? User { get; }

    /// <summary>The second handler hears whether the game is shown, or hidden by the network's own screen.</summary>
    void Initialize(Action done, Action<bool> gameShown);

    void ActivateApp();

    /// <summary>Reports the permissions that were granted.</summary>
    void LogIn(string[] permissions, Action<string[]> done);

    /// <summary>Reports the profile, or none and an error text, which is empty when the player cancels.</summary>
    void RequestProfile(string query, Action<ServiceUser?, string> done);

    void LogOut();
}

/// <summary>The device's game centre.</summary>
public interface IGameCentre
{
    ServiceUser? User { get; }
    Texture? UserImage { get; }

    void Authenticate(Action<bool> done);
}
