using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>
/// What the rows of the side stages' lists (bonus, strategy, event and abyss) have in common: the stage's name above
/// the row's own lines, its way in at the right, the lock that stands in for the way in while the stage is closed, the
/// stage's experience and gold, its foes, and the way to its formation screen. Each row keeps its own fields and
/// hands them in.
/// </summary>
public static class SideStageRow
{
    /// <summary>How many foes a bonus or strategy row shows.</summary>
    public const int EnemyCards = 3;

    /// <summary>
    /// The row: its name over <paramref name="lines"/>, <paramref name="side"/> at the right, and over them all the lock,
    /// hidden until the stage is closed, which stands in for <paramref name="enter"/>.
    /// </summary>
    public static Piece Make(
        Piece side,
        Component enter,
        out Label title,
        out SceneObject lockCover,
        out Label lockText,
        params Piece[] lines
    )
    {
        var cover = Group(
                Image("ui_plate").Tint(Palette.Shade).Cover(),
                // In the place of the way in, so that the rest of the row stays in sight.
                LockNote(out lockText).Pin(Anchor.Right, Space.Medium, 0)
            )
            .Cover()
            .Covers(enter)
            .Blocks()
            .Named("Lock")
            .Hidden();
        lockCover = cover.Object;
        return Group(ListRow(Lines([title = Heading().Align(Anchor.Left), .. lines]).Fill(), side).FillBoth(), cover)
            .FillBoth();
    }

    /// <summary>The way in of a bonus, strategy or event stage.</summary>
    public static Button EnterButton(Action onEnter, out SceneObject enter)
    {
        var button = PrimaryButton("EnterButton", "ui_challenge_enter", onEnter).Width(148);
        enter = button.Object;
        return button;
    }

    /// <summary>The heroines' experience and the gold that the stage gives, in a line of the row.</summary>
    public static Piece Rewards(out Label exp, out Label gold) =>
        Row(
                Space.Small,
                Icon(CompensationIcons.HeroineExp, 32),
                exp = Number("0"),
                Icon(CompensationIcons.Gold, 32),
                gold = Number("0").Tint(Palette.Gold)
            )
            .Align(Anchor.Left);

    /// <summary>A line of cards for the stage's foes. A card left over is a bare slot, which must not read as a foe.</summary>
    public static Piece Enemies(out CharacterCard[] cards) =>
        Row(
                Space.Small,
                cards = Repeat(EnemyCards, _ => Build(new CharacterCard { CardSize = 104, EmptyShowsFigure = false }))
            )
            .Align(Anchor.Left);

    /// <summary>While the stage is closed, the lock over the way in, with what opens it.</summary>
    public static void ShowLock(SceneObject lockCover, Label lockText, bool isOpen, string openTermsText)
    {
        lockCover.Active = !isOpen;
        if (!isOpen)
            lockText.Text = openTermsText.FindDescription();
    }

    /// <summary>The stage's name; the journeys find a stage's way in by the stage's id.</summary>
    public static void ShowName(Label title, SceneObject enter, int id, string name)
    {
        title.Text = name.FindDescription();
        enter.Name = $"Enter_{id}";
    }

    public static void ShowRewards(Label exp, Label gold, int charExp, int goldAmount)
    {
        exp.Text = charExp.ToString(CultureInfo.InvariantCulture);
        gold.Text = goldAmount.ToString(CultureInfo.InvariantCulture);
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

    /// <summary>
    /// Whether a tap on the way in goes on: a closed stage does nothing, and one without plays left says so with the
    /// text of <paramref name="countOverKey"/>.
    /// </summary>
    public static bool MayEnter(bool isOpen, bool isPossibleEntry, string countOverKey)
    {
        if (!isOpen)
            return false;
        if (!isPossibleEntry)
        {
            CommonPopupScene.DisplaySingleMessagePopup(countOverKey.FindDescription());
            return false;
        }
        return true;
    }

    /// <summary>
    /// Fetches the friend list that the formation screen offers and, once it is in, hides the loading cover and opens
    /// the formation. A refusal shows the server's text, or is only logged where <paramref name="showsFailure"/> is off.
    /// </summary>
    public static void OpenFormation(Action loadFormation, bool showsFailure = true) =>
        Networker.Do.ListupFriend(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    loadFormation();
                else if (showsFailure)
                    Replies.ShowFailure(response, "listup friend request is failure.");
                else
                    Debug.LogError("listup friend request is failure.");
            }
        );
}
