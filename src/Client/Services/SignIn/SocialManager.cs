namespace Quillane.Client.Services;

/// <summary>The client's one way into the sign-in services.</summary>
public sealed class SocialManager : Script
{
    public static SocialManager GetInstance => Placed<SocialManager>.Instance!;

    public eSocialPlatform SocialType { get; private set; }
}
