using Quillane.LocalServer.Guide;

namespace Quillane.LocalServer.Tests;

/// <summary>The guide's steps of letters, which the mailbox must let a player do where their way leads.</summary>
public class GuideMailTests : ServerTest
{
    public static TheoryData<string> Accounts() => [.. PreparedAccount.Kinds];

    /// <summary>Signed in as the game signs in, entering the lobby, and the mailbox opened as the step's Go opens it.</summary>
    [Theory]
    [MemberData(nameof(Accounts))]
    public void A_step_of_letters_that_is_current_finds_the_letters_it_asks_for_in_the_mailbox(string account)
    {
        var caller = SignedIn(account);
        caller.Ask<LoginEnterMainResponse01T>(new LoginEnterMainRequest01T());
        var current = caller.Ask<GuideListupResponseT>(new GuideListupRequestT()).Currentguide;
        var step = Rows.Get<GuideData>(current.GuideId);
        if ((GuideTask)step.Type != GuideTask.MailReceived || current.GuideState != GuideState.progress)
            return;
        var letters = caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Count;
        Assert.True(
            letters >= step.CompleteValue - current.CurrentCount,
            $"\"{step.Name}\" ({current.CurrentCount} / {step.CompleteValue}) stands over {letters} letters."
        );
    }
}
