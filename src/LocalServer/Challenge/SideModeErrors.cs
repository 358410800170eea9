/*
 * Names refusals as string keys that checks such as Refusal.Unless pass on; NeedListup, for one,
 * answers a reset when no day of the mode is stored for today.
 */
namespace Quillane.LocalServer.Challenge;

/// <summary>The refusals that only the day modes and the abyss give.</summary>
static class SideModeErrors
{
    public const string NeedListup = "server_error_need_listup_stage";
    public const string NeedAbyssListup = "server_error_need_listup_abyss";
    public const string NoPlays = "server_error_lack_challenge_count";
    public const string PlaysLeft = "server_error_plays_left";
    public const string NoMoreResets = "server_error_no_more_resets";
    public const string NoStrength = "server_error_abyss_no_strength";
    public const string NoAbyssRun = "server_error_no_abyss_run";
}
