/*
 * Builds the popup for a returned team and gathers its switchable pieces for Display. The effect
 * and sound arrays follow eSuccess, normal at 0 and great at 1, so a swap here would show the
 * wrong result. Those pieces start hidden and wait for Display to activate them.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchPopupSuccess : ILayout
{
    public void Layout()
    {
        // Made ahead of the frame because both the reward row and the outline list draw on them.
        m_RewardCards = Repeat(DispatchDefine.MaxRewardCount, _ => Build<RewardCard>());
        m_CharacterCardManager = Build<ResultCharacterCardManager>().Scale(0.86f);
        PopupFrame(
            this,
            out m_Camera,
            Group(
                Rays(Palette.Accent, 520).Alpha(0.35f).Named("NormalEffect").As(out SceneObject normal).Hidden(),
                Rays(Palette.Gold, 620).Alpha(0.6f).Spin(12).Named("BigEffect").As(out SceneObject big).Hidden(),
                Column(4, m_SuccessNameText = Headline(), m_DescriptionText = Body(wrap: true))
            ),
            Glow(Palette.Gold.WithAlpha(0.5f), 260).Pulse().Named("GreatEffect").As(out m_Effect).Hidden(),
            // The row is drawn smaller than it is laid out, so it floats in a room of the size that it shows.
            Group(m_CharacterCardManager.Pin(Anchor.Center)).Fill().Height(228),
            Section("dispatch_reward_list"),
            Row(12, [.. m_RewardCards.Select(card => (Piece)card)]),
            Blank(0, 0).Named("NormalSound").As(out SceneObject normalSound).Hidden(),
            Blank(0, 0).Named("BigSound").As(out SceneObject bigSound).Hidden(),
            Footer(
                SecondaryButton("RestartButton", "dispatch_again", OnClickRestart),
                PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true)
            )
        );
        // Each sound has a hidden object of its own, so that Display can choose one by activating
        // it.
        normalSound.Add(new SoundOnShow { Sound = "Sounds/ui_reward" });
        bigSound.Add(new SoundOnShow { Sound = "Sounds/ui_levelup" });
        (m_EffectRoots, m_Sounds) = ([normal, big], [normalSound, bigSound]);
        // Takes the first sprite found in each card. A card without one is skipped, so positions
        // here need not match those in m_RewardCards.
        m_Outlines =
        [
            .. m_RewardCards.Select(card => card.Object.GetInChildren<Sprite>()!).Where(sprite => sprite is not null),
        ];
    }
}
