using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>A stage of the bonus list: its name, rewards and enemies, its lock while closed, and its way in.</summary>
public sealed class BonusItem : Script, ILayout
{
    public const int EnemyCards = 3;

    public SceneObject m_Lock = null!;
    public Label m_LockText = null!;
    public Label m_TitleText = null!;
    public Label m_EXPText = null!;
    public Label m_GoldText = null!;
    public CharacterCard[] m_CharacterCards = [];
    public SceneObject m_EnterButton = null!;
    BonusStageItemInfo m_BonusData;

    public BonusStageItemInfo BonusData => m_BonusData;

    public void UpdateItem(BonusStageItemInfo info)
    {
        m_BonusData = info;
        Display();
    }

    void Display()
    {
        var row = m_BonusData.TableData;
        m_Lock.Active = !m_BonusData.IsOpen;
        if (!m_BonusData.IsOpen)
            m_LockText.Text = row.OpenTermsText.FindDescription();
        m_TitleText.Text = row.Name.FindDescription();
        m_EXPText.Text = row.CharExpCompensation.ToString(CultureInfo.InvariantCulture);
        m_GoldText.Text = row.GoldCompensation.ToString(CultureInfo.InvariantCulture);
        // The journeys find a stage's button by its id.
        m_EnterButton.Name = $"Enter_{row.ID}";
        ShowEnemies(m_CharacterCards, row.EnemyListValue, m_BonusData.IsOpen);
    }

    /// <summary>The stage's enemies as preview cards; a tap on one of an open stage shows its stats.</summary>
    public static void ShowEnemies(CharacterCard[] cards, int[] enemies, bool isOpen)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            if (i < enemies.Length && enemies[i].FindCharacterData() is { } data)
            {
                card.Object.Active = true;
                card.UpdateCharacterInformation(new CharacterInformation(data.ID, data.Grade, data.Level));
                card.StatPopupType = eCharacterStatPopupType.Disable;
                card.OnClick = tapped =>
                {
                    if (isOpen && tapped.CharacterInformation is { } character)
                        CharacterShortInfoPopupScene.Display("StatInformationNoneEquipmentPopup", character, false);
                };
            }
            else
                card.EmptyMode();
        }
    }

    public void OnClickEnterButton()
    {
        Debug.Log("OnClickEnterButton");
        if (!m_BonusData.IsOpen)
            return;
        if (!m_BonusData.IsPossibleEntry)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_bonus_count_over".FindDescription());
            return;
        }
        var stageId = m_BonusData.TableData.ID;
        Networker.Do.ListupFriend(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    BonusBattleFormationScene.LoadBattleFormationScene(stageId);
                else
                    Replies.ShowFailure(response, "listup friend request is failure.");
            }
        );
    }

    public void Layout() =>
        this.Holding(
            StageRow(
                this,
                out m_TitleText,
                out m_EXPText,
                out m_GoldText,
                out m_CharacterCards,
                out m_EnterButton,
                out m_Lock,
                out m_LockText,
                OnClickEnterButton
            )
        );

    /// <summary>The row that the bonus and strategy lists share: name and rewards, enemies, the way in, and the lock.</summary>
    public static Piece StageRow(
        Component owner,
        out Label title,
        out Label exp,
        out Label gold,
        out CharacterCard[] cards,
        out SceneObject enter,
        out SceneObject lockCover,
        out Label lockText,
        Action onEnter
    )
    {
        // A stage with fewer foes than cards leaves bare slots, which must not read as one more foe.
        cards = Repeat(EnemyCards, _ => Build(new CharacterCard { CardSize = 104, EmptyShowsFigure = false }));
        Label expLabel = null!,
            goldLabel = null!;
        var rewards = Row(
                Space.Small,
                Icon("exp", 32),
                expLabel = Number("0"),
                Icon("gold", 32),
                goldLabel = Number("0").Tint(Palette.Gold)
            )
            .Align(Anchor.Left);
        var button = PrimaryButton("EnterButton", "ui_challenge_enter", onEnter).Width(148);
        Label text = null!;
        var cover = Group(
                Image("ui_plate").Tint(Palette.Shade).Cover(),
                // In the enter button's place, so that the enemies stay in sight.
                LockNote(out text).Pin(Anchor.Right, Space.Medium, 0)
            )
            .Cover()
            .Covers(button)
            .Blocks()
            .Named("Lock")
            .Hidden();
        (exp, gold, enter, lockCover, lockText) = (expLabel, goldLabel, button.Object, cover.Object, text);
        return Group(
                ListRow(
                        Lines(title = Heading().Align(Anchor.Left), rewards, Row(Space.Small, cards).Align(Anchor.Left))
                            .Fill(),
                        button
                    )
                    .FillBoth(),
                cover
            )
            .FillBoth();
    }
}
