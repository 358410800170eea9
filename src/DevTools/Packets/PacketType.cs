/*
 * Numbers the choices of a developer's packet list and ties all but the last to a display text
 * through a StringValue attribute. StringEnum.GetStringValue finds that text by reflection, going
 * from the member's name to its field and then to the attribute, so a label need not match the
 * member's spelling. No member sets a value, so the numbers run from 0 in order of declaration,
 * and inserting or moving an entry renumbers those after it. The PacketForBufferReq and
 * PacketForBufferAck that NetworkManager casts belong to another PacketType, not to this one.
 */
namespace Quillane.DevTools;

/// <summary>The entries of the packet sender's list, in the order shown; a separator's label is a rule.</summary>
public enum PacketType
{
    [StringValue("signin")]
    signin,

    [StringValue("signup")]
    signup,

    /// <summary>
    /// A separator takes a number like any other entry, here 2, so beginbattle is 3. The six
    /// separators share one label, so only the member, not its text, tells them apart.
    /// </summary>
    [StringValue(PacketTypes.Separator)]
    loginseperate,

    [StringValue("begin battle")]
    beginbattle,

    [StringValue("battle reward")]
    battlereward,

    [StringValue("end battle")]
    endbattle,

    [StringValue("listup stage")]
    listupstage,

    [StringValue("charge energy")]
    chargeenergy,

    [StringValue(PacketTypes.Separator)]
    battleseperate,

    [StringValue("enhance character")]
    enhancecharacter,

    [StringValue("upgrade character")]
    upgradecharacter,

    [StringValue("extend character")]
    extendcharacter,

    [StringValue("listup character")]
    listupcharacter,

    [StringValue("lock character")]
    lockcharacter,

    [StringValue("unlock character")]
    unlockcharacter,

    [StringValue("sell character")]
    sellcharacter,

    [StringValue("levelup skill")]
    levelupskill,

    [StringValue(PacketTypes.Separator)]
    characterseperate,

    [StringValue("enhance equipment")]
    enhanceequipment,

    [StringValue("upgrade equipment")]
    upgradeequipment,

    [StringValue("extend equipment")]
    extendequipment,

    [StringValue("listup equipment")]
    listupequipment,

    [StringValue("lock equipment")]
    lockequipment,

    [StringValue("unlock equipment")]
    unlockequipment,

    [StringValue("sell equipment")]
    sellequipment,

    [StringValue("mount equipment")]
    mountequipment,

    [StringValue(PacketTypes.Separator)]
    equipmentseperate,

    [StringValue("listup limiter")]
    listuplimiter,

    [StringValue("purchase limiter")]
    purchaselimiter,

    [StringValue("bind limiter")]
    bindlimiter,

    [StringValue("listup vantorel attribute")]
    listupvantorelattribute,

    [StringValue("levelup vantorel attribute")]
    levelupvantorelattribute,

    [StringValue("reset vantorel attribute")]
    resetvantorelattribute,

    [StringValue("appear soulmate")]
    appearsoulmate,

    [StringValue("choice soulmate")]
    choicesoulmate,

    [StringValue("answer soulmate")]
    answersoulmate,

    [StringValue("buy product")]
    buyproduct,

    [StringValue(PacketTypes.Separator)]
    limitersystemseperate,

    [StringValue("stigma listup")]
    stigmaListUp,

    [StringValue(PacketTypes.Separator)]
    stigmasystemseperate,

    [StringValue("cheat create character")]
    cheatcreatecharacter,

    [StringValue("cheat create equipment")]
    cheatcreateequipment,

    [StringValue("cheat item softcoin")]
    cheatitemsoftcoin,

    [StringValue("cheat item hardcoin")]
    cheatitemhardcoin,

    [StringValue("cheat item energy")]
    cheatitemenergy,

    [StringValue("cheat recreate all user")]
    cheatrecreatealluser,

    [StringValue("cheat recreate")]
    cheatrecreate,

    [StringValue("cheat control user info")]
    cheatcontroluserinfo,

    [StringValue("cheat control character info")]
    cheatcontrolcharacterinfo,

    [StringValue("cheat control equipment info")]
    cheatcontrolequipmentinfo,

    [StringValue("cheat attract soulmate")]
    cheatattractsoulmate,

    /// <summary>
    /// Carries no StringValue, so GetStringValue gives an empty text for it. Its value, 51, equals
    /// the number of entries before it, separators included, as long as it stays at the end and no
    /// member is given a value.
    /// </summary>
    Last,
}
