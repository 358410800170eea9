/*
 * Builds the filter criteria for characters, equipment and stigmas. Each criterion names a
 * property of the item and lists choices, each with the range of numbers it admits. The property
 * names are bound later by reflection, when the holder's InitArrangeInformation is called with the
 * item type. The choices may be shared between holders, but each call makes new criteria, because
 * the chosen index and the label live in them.
 */
using Quillane.Client.Characters;
using Quillane.Client.Items;
using static Quillane.Client.UI.ArrangeInformationHolder;
using static Quillane.Client.UI.EquipmentArrangeInformationHolder;

namespace Quillane.Client.UI;

/// <summary>The criteria of each kind of list. A screen and its filter popup each take a fresh set from here.</summary>
public static class ArrangeCriteria
{
    /// <summary>
    /// Must stay first in each list of choices: index 0 is what IsSet takes as no filter, and its
    /// range admits every int.
    /// </summary>
    [OutlivesReset("A choice of the filter, made of constants; nothing writes to it.")]
    static readonly ArrangeItem s_Any = new("ui_filter_any", int.MinValue, int.MaxValue);

    /// <summary>
    /// Index and grade agree: index 3 is "★★★" and admits grade 3 alone, not 3 and above.
    /// </summary>
    [OutlivesReset("Choices of the filter, made of constants; nothing writes to them.")]
    static readonly ArrangeItem[] s_Grades = Numbered("★", "★★", "★★★", "★★★★", "★★★★★", "★★★★★★");

    /// <summary>
    /// The position sets the job number, not the digits in the text id: "Ui_range_25" stands for
    /// job 3 and "Ui_range_24" for job 4. Sorting the ids would change what each choice admits.
    /// </summary>
    [OutlivesReset("Choices of the filter, made of constants; nothing writes to them.")]
    static readonly ArrangeItem[] s_Jobs = Numbered("Ui_range_22", "Ui_range_23", "Ui_range_25", "Ui_range_24");

    /// <summary>
    /// The order here is the order of the popup's rows. Settings are stored by property name and
    /// choice index, so moving a choice changes what a saved filter means.
    /// </summary>
    public static ArrangeInformationHolder ForCharacters() =>
        new()
        {
            m_ArrangeInfos =
            [
                new(nameof(CharacterInformation.Grade), s_Grades) { TitleId = "ui_filter_grade" },
                new(nameof(CharacterInformation.Job), s_Jobs) { TitleId = "ui_filter_job" },
                new(
                    nameof(CharacterInformation.Attribute),
                    Numbered("ui_filter_scissors", "ui_filter_rock", "ui_filter_paper")
                )
                {
                    TitleId = "ui_filter_element",
                },
                new(
                    nameof(CharacterInformation.ArousalType),
                    Numbered("ui_filter_normal", "ui_filter_zedazar", "ui_filter_dovu")
                )
                {
                    TitleId = "ui_filter_form",
                },
            ],
        };

    /// <summary>
    /// The job criterion has the indices 0 to 4 from s_Jobs and the signature choice at index 5.
    /// Its range of -1 to -1 lies outside the job numbers 1 to 4. SecondFieldName names a second
    /// property for this criterion.
    /// </summary>
    public static EquipmentArrangeInformationHolder ForEquipment() =>
        new()
        {
            m_CustomArrangeInfos =
            [
                new(nameof(EquipmentInformation.Grade), s_Grades) { TitleId = "ui_filter_grade" },
                new CustomArrangeInformation(
                    nameof(EquipmentInformation.Job),
                    [.. s_Jobs, new("ui_filter_signature", -1, -1)]
                )
                {
                    TitleId = "ui_filter_job",
                    SecondFieldName = nameof(EquipmentInformation.ExclusiveCharVer),
                },
                new(nameof(EquipmentInformation.IsSet), YesOrNo()) { TitleId = "ui_filter_set" },
                new(nameof(EquipmentInformation.Use), YesOrNo()) { TitleId = "ui_filter_worn" },
            ],
        };

    /// <summary>
    /// IsDovu has its own texts but the same scheme as YesOrNo, with 0 and 1 as the values to
    /// match. Colours are numbered from 1 in the order listed, so "ui_stigma_yellow" admits 3.
    /// </summary>
    public static ArrangeInformationHolder ForStigmas() =>
        new()
        {
            m_ArrangeInfos =
            [
                new(nameof(StigmaInformation.Grade), s_Grades) { TitleId = "ui_filter_grade" },
                new(
                    nameof(StigmaInformation.Color),
                    Numbered(
                        "ui_stigma_red",
                        "ui_stigma_blue",
                        "ui_stigma_yellow",
                        "ui_stigma_green",
                        "ui_stigma_purple"
                    )
                )
                {
                    TitleId = "ui_filter_colour",
                },
                new(
                    nameof(StigmaInformation.IsDovu),
                    s_Any,
                    new("ui_filter_zedazar", 0, 0),
                    new("ui_filter_dovu", 1, 1)
                )
                {
                    TitleId = "ui_filter_form",
                },
                new(nameof(StigmaInformation.Use), YesOrNo()) { TitleId = "ui_filter_worn" },
            ],
        };

    /// <summary>Any value, and then the values from 1 upwards.</summary>
    static ArrangeItem[] Numbered(params string[] texts) =>
        [s_Any, .. texts.Select((text, i) => new ArrangeItem(text, i + 1, i + 1))];

    /// <summary>
    /// Items are compared through Convert.ToInt32, which makes true 1 and false 0. "Yes" is
    /// therefore index 1 and "no" index 2, although their values are 1 and 0.
    /// </summary>
    static ArrangeItem[] YesOrNo() => [s_Any, new("ui_filter_yes", 1, 1), new("ui_filter_no", 0, 0)];
}
