namespace Quillane.LocalServer.Routing;

/// <summary>The reasons for a refusal, each a key of the client's server texts.</summary>
static class ErrorKey
{
    public const string Unknown = "unknown_error";
    public const string BadRequest = "server_error_bad_request";
    public const string NotAvailable = "server_error_not_available";
    public const string UnreadableAccount = "server_error_unreadable_account";
    public const string NoSession = "server_error_no_session";
    public const string LinkFailure = "account_link_failure";

    /// <summary>A link that an account asks for while it is linked already, to a sign-in that is not its own.</summary>
    public const string AlreadyLinked = "server_error_already_linked";

    /// <summary>A new account sooner after the last ones than the people of one machine make them.</summary>
    public const string TooManySignUps = "server_error_too_many_sign_ups";

    /// <summary>
    /// A request that waited for its turn when the server, full, closed its connection to make room: it was never
    /// begun, and the game sends it again once.
    /// </summary>
    public const string NotBegun = "server_error_not_begun";
    public const string NotOwned = "server_error_not_owned";
    public const string Locked = "server_error_locked";
    public const string InDeck = "server_error_in_deck";
    public const string Representative = "server_error_representative";
    public const string OutOnMission = "server_error_out_on_mission";
    public const string AlreadyReceived = "server_error_already_received";
    public const string NotEarned = "server_error_not_earned";

    /// <summary>The "again" draw of a mode whose reward popup does not offer it.</summary>
    public const string NoSecondDraw = "server_error_no_second_draw";

    public const string LackGold = "server_error_lack_softcoin";
    public const string LackGems = "server_error_lack_hardcoin";
    public const string LackEnergy = "server_error_lack_energy";
    public const string LackCurrency = "server_error_lack_currency";
    public const string LackFriendPoints = "server_error_lack_casualcoin";
    public const string LackArenaPoints = "server_error_lack_pvpcoin";
    public const string LackRaidCoins = "server_error_lack_raidcoin";
    public const string LackEventCoins = "server_error_lack_eventcoin";
    public const string LackSweepTickets = "server_error_lack_sweepticket";
    public const string LackTalkPoints = "server_error_lack_talkpoint";
    public const string LackCharacterSlot = "server_error_lack_slot_character";
    public const string LackEquipmentSlot = "server_error_lack_slot_equipment";
    public const string SlotsAtMaximum = "server_error_max_slot";
    public const string SkillAtMaximum = "server_error_max_skill_level";
    public const string GradeTooLow = "server_error_low_grade";
    public const string LevelTooLow = "server_error_low_level";
    public const string NotMaterial = "server_error_not_material";
    public const string WrongMaterials = "server_error_wrong_materials";
    public const string LevelAtMaximum = "server_error_max_level";
    public const string LimitAtMaximum = "server_error_max_limit_break";
    public const string GradeAtMaximum = "server_error_max_grade";
    public const string NotReadyToArouse = "server_error_cannot_arouse";
    public const string BondTooWeak = "server_error_bond_too_weak";
    public const string AlreadyOwned = "server_error_already_owned";
    public const string NotForSale = "server_error_not_for_sale";
    public const string LackAttributePoints = "server_error_lack_attribute_point";
    public const string AttributeAtMaximum = "server_error_max_attribute_level";
    public const string AttributeClosed = "server_error_attribute_closed";
    public const string NothingLearned = "server_error_nothing_learned";

    public const string InvalidDeck = "server_error_invalid_deck";
    public const string CannotWear = "server_error_cannot_wear";
    public const string StigmaWorn = "server_error_stigma_worn";
    public const string StigmaNotWorn = "server_error_stigma_not_worn";
    public const string NoSuchSocket = "server_error_stigma_socket";
    public const string SocketClosed = "server_error_stigma_socket_closed";
    public const string SocketTaken = "server_error_stigma_socket_taken";
    public const string StigmaColour = "server_error_stigma_color";
    public const string StigmaGrade = "server_error_stigma_grade";
    public const string StigmaAboveHer = "server_error_stigma_grade_above";
    public const string StigmaSet = "server_error_stigma_set";
    public const string LackPieces = "server_error_lack_stigma_piece";
    public const string LackStigmaSlot = "server_error_lack_stigma_slot";
    public const string StigmaAtTop = "server_error_stigma_max_level";
    public const string StigmaNotTradable = "server_error_stigma_not_tradable";
    public const string StigmaGradesDiffer = "server_error_stigma_grades_differ";
    public const string TooMany = "server_error_too_many";
    public const string NoBattle = "server_error_no_battle";

    /// <summary>A tutorial before the one that leads to it.</summary>
    public const string TutorialOrder = "server_error_tutorial_order";
    public const string NoSuchFriend = "server_error_no_friend_relationship";
    public const string NoSuchPlayer = "server_error_no_such_player";
    public const string AlreadyFriends = "server_error_already_friendly_eachother";
    public const string MaxFriends = "server_error_has_max_friends";
    public const string CoinCooling = "server_error_friend_coin_cooling";
    public const string FriendResting = "server_error_friend_resting";
    public const string TooManyRelations = "server_error_over_count_activate";
    public const string ProhibitedWord = "server_error_prohibited_word";

    /// <summary>A comment on a heroine's board sooner after the last than anyone writes one.</summary>
    public const string BoardTooSoon = "server_error_board_too_soon";

    /// <summary>As many comments on the boards as a player's can be kept.</summary>
    public const string BoardFull = "server_error_board_full";

    /// <summary>A comment with a letter that no typeface the game carries draws as written, or a control character.</summary>
    public const string BoardLetter = "server_error_board_letter";

    /// <summary>A name that would show as nothing, hide a part of itself or turn the text around it.</summary>
    public const string NameNotPlain = "server_error_nickname_not_plain";

    /// <summary>A name that is too short or too long, or holds a letter that the name card does not take.</summary>
    public const string NameNotAllowed = "server_error_nickname_not_allowed";

    /// <summary>A name that holds a barred word.</summary>
    public const string NameProhibited = "server_error_nickname_prohibited";

    /// <summary>Any coupon code: this version of the game takes none.</summary>
    public const string NoCoupons = "server_error_no_coupons";

    /// <summary>A product that counts down to its next sale.</summary>
    public const string UnavailableNow = "server_error_product_unavailable";

    /// <summary>A product that the player has bought as often as it may be bought.</summary>
    public const string SoldOut = "server_error_sold_out";
    public const string NotBooked = "server_error_not_booked";
}
