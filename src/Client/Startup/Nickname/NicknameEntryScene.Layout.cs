using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

// The field, the cautions and the create button, laid out alike in every nickname popup.
public abstract partial class NicknameEntryScene
{
    /// <summary>
    /// The field takes a few letters more than a name may have, so that a name too long is told by its caution rather
    /// than cut short.
    /// </summary>
    protected Piece NickField() =>
        Row(
                (
                    m_Input = InputField("NickInput", "nickname_hint", limit: m_MaxNickLength + 4, OnDuplicationCheck)
                        .TakingDrawnLetters()
                )
                    .Fill()
                    .Do(input => input.Changed.Add(OnNickEdited)),
                SecondaryButton("CheckButton", "nickname_check", OnDuplicationCheck)
            )
            .Fill();

    /// <summary>The rules of a name, which stay in sight, over one caution for each state, in the order of its values.</summary>
    protected Piece Cautions() =>
        Column(
            Space.Tiny,
            Caption(wrap: true).Do(label => label.Text = WithLengths("nickname_rules")).Fill().Named("Rules"),
            Group(
                    Caption("nickname_begin", wrap: true).Named("CautionBegin"),
                    Caption("nickname_overlap", wrap: true).Tint(Palette.Warning).Named("CautionOverlap"),
                    Caption("nickname_unavailable", wrap: true).Tint(Palette.Warning).Named("CautionUnavailable"),
                    Caption(wrap: true)
                        .Do(label => label.Text = WithLengths("nickname_length"))
                        .Tint(Palette.Warning)
                        .Named("CautionLength"),
                    Caption("nickname_possible", wrap: true).Tint(Palette.Good).Named("CautionPossible")
                )
                .Fill()
                .MinSize(0, 56)
                .Do(group => m_CautionMessages = [.. group.Object.Children])
        );

    /// <summary>The text, with the shortest and the longest name in the place of its first two figures.</summary>
    string WithLengths(string alias) =>
        string.Format(CultureInfo.InvariantCulture, alias.FindDescriptionOrSystem(), m_MinNickLength, m_MaxNickLength);

    protected Piece CreateButton()
    {
        var button = PrimaryButton("CreateButton", "nickname_create", OnCreateNick)
            .As(out m_CreateCollider)
            .Holding(Solid(Palette.Shade).Alpha(0.35f).Cover().Named("CreateDisable").As(out SceneObject disable));
        m_CreateDisable = disable;
        return button;
    }
}
