namespace Quillane.Client.Services;

/// <summary>The sign-in platforms. The member names prefix stored settings, so they must not change.</summary>
public enum eSocialPlatform
{
    None,
    Guest,
    GooglePlay,
    Facebook,
    GameCenter,
    OneStore,
}
