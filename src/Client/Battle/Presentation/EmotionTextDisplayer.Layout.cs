/*
 * Builds the icons, words and bubbles, all hidden, and keeps them in one array per kind. The Show
 * methods of this class pick an element by index and play it. Until Layout has run the arrays are
 * empty, so those methods show nothing.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Battle;

public partial class EmotionTextDisplayer : ILayout
{
    /// <summary>
    /// The order is a contract: ShowEmotionIcon casts eEmotionIconType to an index into the icons
    /// built from this list, so Sweat = 3 shows "emotion_sweat". A new kind needs its sprite at the
    /// same position.
    /// </summary>
    static readonly string[] s_emotionSprites =
    [
        "emotion_surprise",
        "emotion_question",
        "emotion_anger",
        "emotion_sweat",
        "skill_vantorel",
    ];

    SceneObject[] m_EmotionIcons = [];
    SceneObject[] m_TextSpecialAttackEffects = [];
    SceneObject[] m_TextAttackEffects = [];
    SceneObject[] m_SpeechBubbles = [];

    public void Layout()
    {
        m_EmotionIcons =
        [
            .. s_emotionSprites.Select(
                (sprite, i) =>
                    Icon(sprite, 64)
                        .At(58, 10)
                        .PopIn(0.2f, from: 0.4f)
                        .Bob(0, 6, 0.5f)
                        .Hidden()
                        .Named($"Emotion{i}")
                        .Object
            ),
        ];
        m_TextAttackEffects = [.. new[] { "ui_battle_hit_1", "ui_battle_hit_2", "ui_battle_hit_3" }.Select(Word)];
        m_TextSpecialAttackEffects =
        [
            .. new[] { "ui_battle_special_1", "ui_battle_special_2" }.Select(key => Word(key, Palette.Gold)),
        ];
        // The position is the index that ShowSpeechBubble takes, which TalkBox passes from a row's
        // SpeechType: 0 is written in Ink, 1 in Warning.
        m_SpeechBubbles = [Speech(0), Speech(1)];
        this.Holding(
            Group([.. m_EmotionIcons, .. m_TextAttackEffects, .. m_TextSpecialAttackEffects, .. m_SpeechBubbles])
        );
    }

    static SceneObject Word(string key) => Word(key, Palette.Text);

    static SceneObject Word(string key, Color color) =>
        Headline(key)
            .Outlined()
            .FontSize(TypeSize.Title)
            .Tint(color)
            .Rotate(-8)
            .At(-40, 20)
            .PopIn(0.18f, from: 1.6f)
            .Hidden()
            .Object;

    static SceneObject Speech(int kind) =>
        Bubble(Caption(wrap: true).Bold().Tint(kind == 0 ? Palette.Ink : Palette.Warning).MaxSize(260, 0))
            .At(0, 40)
            .PopIn(0.25f)
            .Hidden()
            .Named($"Speech{kind}")
            .Object;
}
