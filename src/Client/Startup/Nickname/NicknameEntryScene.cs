using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Startup;

/// <summary>
/// What every nickname popup shares: a name is checked on the device, then asked for on the server, and only the very
/// name that the server found free can be created.
/// </summary>
public abstract partial class NicknameEntryScene : AdditiveScene
{
    protected EventCamera m_Camera = null!;
    protected TextInput m_Input = null!;
    protected Label m_ExplanationText = null!;
    protected Label m_DefaultName = null!;
    protected SceneObject m_CreateDisable = null!;
    protected Button m_CreateCollider = null!;
    protected SceneObject[] m_CautionMessages = [];
    public int m_MinNickLength = Nicknames.Shortest;
    public int m_MaxNickLength = Nicknames.Longest;
    string possibleNick = "";

    public eCreateState State { get; private set; }

    /// <summary>The words that no name may hold.</summary>
    protected abstract IEnumerable<string> ProhibitedWords { get; }

    /// <summary>The name as it is sent, each kana typed with its voiced mark apart as the one letter that holds both.</summary>
    string Typed => Nicknames.Composed(m_Input.Value);

    public void OnDuplicationCheck()
    {
        var nick = Typed;
        // The card shows the name as it goes, each mark on its kana.
        if (m_Input.Value != nick)
            m_Input.Value = nick;
        if (
            NicknameRules.Check(nick, ProhibitedWords, m_MinNickLength, m_MaxNickLength)
            is not eCreateState.Begin
                and var refused
        )
        {
            // One state stands for two rules: its caution says which of them the name broke.
            if (refused == eCreateState.UnavailableWord)
                m_CautionMessages[(int)refused].Get<Label>()!.Text = (
                    NicknameRules.CheckUnavailableWord(nick, ProhibitedWords)
                        ? "nickname_prohibited"
                        : "nickname_unavailable"
                ).FindDescriptionOrSystem();
            ApplyCautionMessages(refused);
            return;
        }
        NicknameRules.AskIfFree(nick, free => possibleNick = free, ApplyCautionMessages);
    }

    public void OnCreateNick()
    {
        Debug.Log("Click OnCreateNick");
        var nick = Typed;
        if (nick != possibleNick)
        {
            ApplyCautionMessages(eCreateState.Begin);
            return;
        }
        NicknameRules.Claim(nick, () => Created(nick));
    }

    public void ApplyCautionMessages(eCreateState state)
    {
        State = state;
        foreach (var (i, caution) in m_CautionMessages.Index())
            caution.Active = i == (int)state;
        var possible = state == eCreateState.Possible;
        m_CreateDisable.Active = !possible;
        m_CreateCollider.IsEnabled = possible;
    }

    /// <summary>
    /// A refusal speaks of a name that is no longer in the field, so editing takes it away; a name found free keeps
    /// the create button, which finds out on its press whether the name is still the one that was checked.
    /// </summary>
    void OnNickEdited()
    {
        if (State is eCreateState.Overlap or eCreateState.UnavailableWord or eCreateState.LengthError)
            ApplyCautionMessages(eCreateState.Begin);
    }

    /// <summary>The server has given the player <paramref name="nick"/>.</summary>
    protected abstract void Created(string nick);
}
