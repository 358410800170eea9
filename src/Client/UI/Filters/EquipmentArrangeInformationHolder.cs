using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>The criteria of an equipment list, which may look at a second property.</summary>
public sealed class EquipmentArrangeInformationHolder : ArrangeInformationHolder
{
    public CustomArrangeInformation[] m_CustomArrangeInfos = [];

    public override ArrangeInformation[] ArrangeInfos => m_CustomArrangeInfos;

    /// <summary>On a wholly negative choice it also admits items whose second property starts with a positive entry.</summary>
    public sealed class CustomArrangeInformation(string fieldName, params ArrangeItem[] matchItems)
        : ArrangeInformation(fieldName, matchItems)
    {
        public string SecondFieldName = "";
        public System.Reflection.PropertyInfo? SecondProperty;

        public override bool IsMatchCase(object item, ArrangeItem choice) =>
            base.IsMatchCase(item, choice)
            || (
                MainMatchItem is { MatchMinValue: < 0, MatchMaxValue: < 0 }
                && SecondProperty?.GetValue(item) is int[] and [> 0, ..]
            );

        public override void Init(Type type)
        {
            base.Init(type);
            if (SecondFieldName.IsValidText())
                SecondProperty = PropertyNamed(SecondFieldName);
        }
    }
}
