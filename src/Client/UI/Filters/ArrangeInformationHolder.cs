using System.Reflection;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>The criteria that filter a list. A screen and its filter popup each have one, and meet through the stored settings.</summary>
public class ArrangeInformationHolder : Script
{
    public ArrangeInformation[] m_ArrangeInfos = [];
    public SceneObject? m_AppliedIcon;
    public SceneObject? m_DefaultIcon;

    public virtual ArrangeInformation[] ArrangeInfos => m_ArrangeInfos;

    /// <summary>Whether any criterion is off its first choice, which admits everything.</summary>
    public bool IsSet => ArrangeInfos.Any(criterion => criterion.MatchItemIndex != 0);

    /// <summary>The marks of the filter buttons, for a list with a button in more than one place.</summary>
    readonly List<SceneObject> m_FilterMarks = [];

    /// <summary>Puts the mark on a list's filter button that shows while this holder filters the list.</summary>
    public void MarkOn(SceneObject filterButton)
    {
        var mark = CornerMark("FilterApplied", 28, Palette.Accent, Icon("glyph_check", 18));
        mark.SetParent(filterButton);
        mark.ApplyActive(IsSet);
        m_FilterMarks.Add(mark);
        m_AppliedIcon ??= mark;
    }

    public void InitArrangeInformation(Type type) => Array.ForEach(ArrangeInfos, criterion => criterion.Init(type));

    public bool Admits(object item) =>
        ArrangeInfos.All(criterion => criterion.IsMatchCase(item, criterion.MainMatchItem));

    public void LoadInfo(string requesterName)
    {
        foreach (var criterion in ArrangeInfos)
            criterion.MatchItemIndex = PrefsStore.GetInt($"{requesterName}.{criterion.FieldName}");
        m_DefaultIcon.ApplyActive(!IsSet);
        m_AppliedIcon.ApplyActive(IsSet);
        foreach (var mark in m_FilterMarks)
            mark.ApplyActive(IsSet);
    }

    public void SaveInfo(string requesterName)
    {
        foreach (var criterion in ArrangeInfos)
            PrefsStore.SetInt($"{requesterName}.{criterion.FieldName}", criterion.MatchItemIndex);
    }

    /// <summary>One choice: a text and the range of values that it admits, both ends included.</summary>
    public class ArrangeItem(string displayId, int min, int max)
    {
        public string DisplayId = displayId;
        public int MatchMinValue = min;
        public int MatchMaxValue = max;

        public virtual bool IsMatchCase(int value) => MatchMinValue <= value && value <= MatchMaxValue;
    }

    /// <summary>One criterion: a property of the items, and the choices that the arrows step through.</summary>
    [Copied]
    public class ArrangeInformation(string fieldName, params ArrangeItem[] matchItems)
    {
        public string FieldName = fieldName;
        public string TitleId = "";
        public Label? DisplayText;
        public ArrangeItem[] MatchItems = matchItems;
        public Type? ClassType;
        public PropertyInfo? Property;

        /// <summary>Held within the choices.</summary>
        public int MatchItemIndex
        {
            get;
            set => field = Math.Clamp(value, 0, MatchItems.Length - 1);
        }

        public ArrangeItem MainMatchItem => MatchItems[MatchItemIndex];

        public virtual bool IsMatchCase(object item, ArrangeItem choice) =>
            choice.IsMatchCase(
                Convert.ToInt32(
                    (
                        Property ?? throw new InvalidOperationException($"{FieldName} is not bound to a property.")
                    ).GetValue(item)
                )
            );

        public virtual void Init(Type type)
        {
            ClassType = type;
            if (FieldName.IsNullOrEmpty())
                Debug.LogErrorFormat("{0} has empty field name.", type.Name);
            else
                Property = PropertyNamed(FieldName);
        }

        public void IndexUp() => Step(1);

        public void IndexDown() => Step(-1);

        public void InitDisplayItem() => DisplayText?.Text = MainMatchItem.DisplayId.FindDescription();

        protected PropertyInfo? PropertyNamed(string name) =>
            Array.Find(ClassType!.GetProperties(), property => property.Name == name);

        void Step(int direction)
        {
            MatchItemIndex += direction;
            InitDisplayItem();
        }
    }
}
