/*
 * Checks what a new guest sees when the local server refuses to make one more account. Another
 * guest first spends the whole allowance of sign-ups through its own Networker, and only then does
 * the real SocialLogin routine run against the same server. The refusal must come through as the
 * server's text in a popup, as two logged errors and, after OK, as the account choice.
 */
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Engine.Storage;
using Quillane.LocalServer;
using Quillane.LocalServer.Hosting;

namespace Quillane.Client.Tests.Startup;

public sealed class SignUpPaceTests : GameTest
{
    /// <summary>
    /// A new guest's first sign-in, past the pace at which the server makes accounts, is told with the server's text,
    /// and its OK leads back to the choice of a sign-in.
    /// </summary>
    [Fact]
    public void A_first_sign_in_past_the_pace_of_sign_ups_is_told_with_its_text_and_leads_back_to_the_choice()
    {
        // The pace allows one account per hour, so the first guest takes the only place and the
        // next is refused for the rest of the test.
        var server = StartServer(
            BuiltServerOptions() with
            {
                Limits = ServerLimits.Default with
                {
                    Accounts = new() { SignUps = new Pace(1, TimeSpan.FromHours(1)) },
                },
            }
        );
        var address = server.Address + "/";
        var other = new Networker(address, address);
        Ask(done =>
            other.LoginSnsLink01(eSocialPlatform.Guest, "another device", Defines.ServerInfomations.Version, done)
        );
        // The routine signs in through the shared Networker, so that has to point at the test's
        // server first. The stored guest platform lets it sign in without a click on the choice
        // screen.
        Networker.Do.Requester.Address = address;
        Defines.ServerInfomations.CheckState = 1;
        PrefsStore.SetInt("LastSocialPlatform", (int)eSocialPlatform.Guest);

        var login = MonoManager.Instance.Object.Add<SocialLogin>();
        var run = login.StartRoutine(login.CheckServerState());
        Assert.True(Host.RunUntil(() => run.IsDone));

        Assert.True(
            Host.RunUntil(() =>
                Texts.Contains(
                    "Many new accounts have been made here in a short time. Please try again in a few minutes."
                )
            ),
            string.Join(" | ", Texts)
        );
        Assert.Equal(
            [
                "Login Sns Link query 01 failure. [BadRequest / server_error_too_many_sign_ups]",
                "LoginSnsLink request is failure.",
            ],
            TakeErrors()
        );
        Click("OK");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(LoginAccountSelectPopupScene.SceneName)));
    }
}
