/*
 * Runs the result screen of a multi draw, with the shared flow in a generic base and the card and
 * panel types in two sealed classes. OnAwake fits the built slots to the number of items, picks
 * the button group and times the lights and buttons; OnStart then fills the cards and shows the
 * first item. Items come from GachaManager through the Items property, and one index ties item,
 * slot, card and badge together. A click on a card goes through OnCardClick to ShowInfo, which
 * hands the item to the panel.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>The grade effects of the result slots.</summary>
public enum eEffectType
{
    /// <summary>
    /// The values are indexes into m_Effects, so they must keep step with the order in which Layout
    /// fills it.
    /// </summary>
    E = 0,
    D = 1,
    C = 2,
}

/// <summary>The button groups of the result screens.</summary>
public enum eGachaResultButtonType
{
    Multi = 0,
    Single = 1,
}

/// <summary>
/// Every item of a multi draw at once: a slot each that grows in with its grade's effect, a card each, a panel for the
/// chosen one, and the way on: back to the shop and the same draw again, or OK after a draw from mail or an event.
/// </summary>
public abstract partial class GachaResultMulti<TItem, TCard> : CommonScene
    where TCard : Component
{
    /// <summary>
    /// The scale a slot grows from: no width and a hundredth of its height.
    /// </summary>
    public Vector3 FromScale = new(0, 0.01f, 1);
    /// <summary>
    /// Layout adds one entry per slot here and one to m_NewInfos, so both lists have the same
    /// length and order.
    /// </summary>
    public List<TCard> m_Cards = [];
    public List<SceneObject> m_NewInfos = [];
    public SceneObject m_RootSilhouette = null!;
    public SceneObject m_RootSlot = null!;
    public List<Func<SceneObject>> m_Effects = [];
    public List<SceneObject> m_Buttons = [];
    public List<WidgetTween> m_TweenButtons = [];
    /// <summary>
    /// Seconds between one slot and the next. Layout builds it into the tweens and OnAwake reads it
    /// again for lights and buttons, so changing it between the two would put them out of step.
    /// </summary>
    public float m_EffectDelay = 0.1f;

    protected abstract IReadOnlyList<TItem> Items { get; }

    protected abstract int GradeOf(TItem item);

    /// <summary>
    /// An override has to hand onClick to the card, or a click would not reach the panel.
    /// </summary>
    protected abstract void Display(TCard card, TItem item, Action<TCard> onClick);

    protected abstract void ShowInfo(TItem item);

    public static int ToInt(eGachaResultButtonType type) => (int)type;

    public void OnCardClick(int index)
    {
        // The range check also covers an empty draw, for which OnStart still calls this with 0.
        if (index >= 0 && index < Items.Count)
            ShowInfo(Items[index]);
    }

    public void OnClickLeft()
    {
        Debug.Log("OnClickLeft");
        SceneLoader.LoadLevel(SummonsShopScene.SceneName);
    }

    public void OnClickRight()
    {
        Debug.Log("OnClickRight");
        GachaManager.BuyProductAgain();
    }

    /// <summary>
    /// With no finish action set, the button does nothing.
    /// </summary>
    public void OnClickOK() => GachaManager.FinishAction?.Invoke();

    protected override void OnAwake()
    {
        base.OnAwake();
        var n = Items.Count;
        // Silhouettes and slots past the item count are switched off in both grids alike, so 5
        // items leave places 0 to 4.
        for (var i = 0; i < m_RootSilhouette.Children.Count; i++)
            m_RootSilhouette.Children[i].Active = i < n;
        for (var i = 0; i < m_RootSlot.Children.Count; i++)
            m_RootSlot.Children[i].Active = i < n;
        foreach (var group in m_Buttons)
            group.Active = false;
        // All groups were switched off above, so exactly one is left on: shop and draw again after
        // a summons, OK after any other entry.
        m_Buttons[
            ToInt(
                GachaManager.EntryType == eGachaEntryType.Summons
                    ? eGachaResultButtonType.Multi
                    : eGachaResultButtonType.Single
            )
        ].Active = true;
        // The buttons start to move one step after the last slot starts to grow: with 10 items
        // that slot starts at 0.9 seconds and the buttons at 1.0.
        foreach (var tween in m_TweenButtons)
            tween.Delay = n * m_EffectDelay;
        for (var i = 0; i < n && i < m_RootSlot.Children.Count; i++)
        {
            var slot = m_RootSlot.Children[i];
            // Puts the slot at the tween's start scale now, whatever delay the tween still has.
            slot.LocalScale = FromScale;
            var grade = GradeOf(Items[i]);
            // Grade 5 takes the gold light and grade 4 the rare one; any other grade falls to
            // accent, so no grade can index outside the list.
            var effect = m_Effects[
                (int)(
                    grade switch
                    {
                        5 => eEffectType.C,
                        4 => eEffectType.D,
                        _ => eEffectType.E,
                    }
                )
            ]
                ();
            effect.SetParent(slot);
            effect.LocalPosition = Vector3.Zero;
            if (slot.Get<ScaleTween>() is { } tween && effect.Get<ObjectsActivator>() is { } activator)
            {
                // Works on a copy with at least one entry, so the write to index 0 holds even if
                // the activator had no delays.
                float[] delays = activator.DelayTimes is [_, ..] times ? [.. times] : [0];
                // The light follows the start of its own slot by one step: slot 3 has a tween
                // delay of 0.3, so its delays become 0.4 and 0.05.
                delays[0] = m_EffectDelay + tween.Delay;
                activator.DelayTimes = delays;
                activator.InitData();
            }
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        for (var i = 0; i < Items.Count && i < m_Cards.Count; i++)
        {
            // The lambda needs its own copy. It would otherwise share i, which has reached the end
            // of the loop by the time of a click, and would open the wrong item or none.
            var index = i;
            Display(m_Cards[i], Items[i], _ => OnCardClick(index));
            m_Cards[i].Object.Active = true;
            m_NewInfos[i].Active = false;
        }
        OnCardClick(0);
    }
}

/// <summary>Every heroine of a multi draw.</summary>
public sealed class GachaCharacterResultMulti : GachaResultMulti<CharacterInformation, CharacterCard>
{
    public const string SceneName = "GachaCharacterResultMulti";

    public GachaCharacterInfo m_Info = null!;

    protected override IReadOnlyList<CharacterInformation> Items => GachaManager.CharacterInfos;

    protected override int GradeOf(CharacterInformation item) => item.Grade;

    protected override void Display(CharacterCard card, CharacterInformation item, Action<CharacterCard> onClick)
    {
        card.UpdateCharacterInformation(item);
        // Set after the update, so the label stays off whatever the update did to it.
        card.IsNewLabel = false;
        // A material has no level to rise in nor an element to fight with, as its reveal shows.
        if (GachaCharacterInfo.IsMaterial(item))
            (card.IsLevel, card.IsAttribute) = (false, false);
        card.OnClick = onClick;
    }

    protected override void ShowInfo(CharacterInformation item) => m_Info.ShowInfo(item);

    /// <summary>
    /// Adding the card here is what gives OnStart its m_Cards entry for this slot.
    /// </summary>
    protected override Piece Card(int index) =>
        CharacterCard.Sized(CardSize).Do(card => m_Cards.Add(card)).Named($"Card{index + 1}");

    protected override Piece Panel() =>
        Build(new GachaCharacterInfoPanel { Compact = true }).Named("InfoPanel").As(out m_Info);
}

/// <summary>Every item of a multi draw of equipment.</summary>
public sealed class GachaEquipmentResultMulti : GachaResultMulti<EquipmentInformation, EquipmentCard>
{
    public const string SceneName = "GachaEquipmentResultMulti";

    public GachaEquipmentInfo m_Info = null!;

    protected override IReadOnlyList<EquipmentInformation> Items => GachaManager.EquipmentInfos;

    protected override int GradeOf(EquipmentInformation item) => item.Grade;

    protected override void Display(EquipmentCard card, EquipmentInformation item, Action<EquipmentCard> onClick)
    {
        card.UpdateEquipmentInformation(item);
        card.IsNewLabel = false;
        card.OnClick = onClick;
    }

    protected override void ShowInfo(EquipmentInformation item) => m_Info.ShowInfo(item);

    protected override Piece Card(int index) =>
        EquipmentCard.Sized(CardSize).Do(card => m_Cards.Add(card)).Named($"Card{index + 1}");

    /// <summary>
    /// Fills m_Info while the tree is built, so it is there when OnStart first calls ShowInfo.
    /// </summary>
    protected override Piece Panel() =>
        Build(new GachaEquipmentInfoPanel { Compact = true }).Named("InfoPanel").As(out m_Info);
}
