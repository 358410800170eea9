/*
 * Holds the byte layout of the protocol's FlatBuffers structs to a table of expected sizes and
 * offsets, measured by running the generated accessors. The theory takes each row of Layouts, lets
 * OffsetOf probe the struct's properties one by one, and compares the joined results with the
 * row's string. View lays a struct over raw bytes and Write packs one into new bytes, both by
 * reflection, since the type is known only at run time. A second test searches the protocol's
 * assembly for structs that have no row, so that a new struct fails until its layout is written
 * down.
 */
using System.Reflection;
using Google.FlatBuffers;
using protocols;

namespace Quillane.Protocol.Tests;

/// <summary>A struct has no field ids: moving one field silently breaks every peer.</summary>
public class StructLayoutTests
{
    // csharpier-ignore
    public static TheoryData<Type, int, string> Layouts => new()
    {
        { typeof(UserInfo), 120, "0 StigmaSlot, 4 RingSlot, 8 NecklaceSlot, 12 ArmorSlot, 16 WeaponSlot, 20 CharacterSlot, 24 Hardcoin, 32 Softcoin, 40 Casualcoin, 48 Pvpcoin, 56 Taketime, 64 Ticket, 72 Chargetime, 80 Energy, 84 Exp, 88 Level, 92 Vantorel, 96 LimiterId, 104 RepCharUID, 112 SweepTicket" },
        { typeof(SkillInfo), 16, "0 Enable, 1 SkillType, 4 DatasetId, 8 SkillId" },
        { typeof(CharacterSegment), 152, "0 Skill5, 16 Skill4, 32 Skill3, 48 Skill2, 64 Skill1, 80 Skill0, 96 HpRemain, 100 CpRemain, 104 New, 105 Lock, 108 LimitBreak, 112 AttractPoint, 116 DatasetId, 120 Exp, 124 Grade, 128 Level, 136 CharId, 144 Dispatch" },
        { typeof(PlayerInfo), 168, "0 Skill5, 16 Skill4, 32 Skill3, 48 Skill2, 64 Skill1, 80 Skill0, 96 LimiterValue, 100 VantorelResist, 104 DebuffResist, 108 CostumeCrushDp, 112 CostumeCrushAp, 116 CostumeCrushHp, 120 CriticalMagnification, 124 CriticalPercentage, 128 Dp, 132 Ap, 136 Hp, 140 IsLeader, 144 DatasetId, 148 Grade, 152 Level, 160 CharId" },
        { typeof(CharacterState), 16, "0 HpRemain, 4 CpRemain, 8 CharUID" },
        { typeof(EquipmentSegment), 56, "0 PvpPlayerId, 8 New, 16 PlayerId, 24 Lock, 28 DatasetId, 32 Exp, 36 Grade, 40 Level, 48 EquipId" },
        { typeof(StigmaMaterialSegment), 8, "0 MaterialCount, 4 MaterialDatasetId" },
        { typeof(BattleDeck), 72, "0 CharId5, 8 CharId4, 16 CharId3, 24 CharId2, 32 CharId1, 40 DeckType, 48 DeckLeaderUID, 56 DeckPower, 64 DeckUID" },
        { typeof(RewardInfo), 12, "0 RewardId, 4 RewardType, 8 RewardCount" },
        { typeof(StageSegment), 32, "0 DatasetId, 4 WinCount, 8 LoseCount, 12 MinPoint, 16 MaxPoint, 24 NpcBattleTime" },
        { typeof(VantorelAttributeSegment), 16, "0 AttrId, 8 DatasetId, 12 Level" },
        { typeof(LimiterSegment), 16, "0 LimiterId, 8 DatasetId" },
        { typeof(EventHottimeSegment), 24, "0 EventID, 4 RemainSecond, 8 OpenTime, 16 CloseTime" },
        { typeof(EventModeSegment), 24, "0 EventGroup, 4 RemainSecond, 8 OpenTime, 16 CloseTime" },
        { typeof(SkillTurnInfo), 24, "0 TurnCount, 4 Enable, 8 SkillUid, 16 CharUid" },
        { typeof(CollectionSegment), 40, "0 CollectionUID, 8 CharID, 12 CharVersion, 16 CharCount, 20 CharGrade, 24 CharLevel, 28 CharArousal, 32 Ctime" },
        { typeof(ContactSegment), 32, "0 ContactUID, 8 ContactID, 12 Received, 16 Activated, 24 Ctime" },
        { typeof(StigmaEnhanceStep), 32, "0 ErrorCode, 4 GoldCost, 8 BuildupStep, 12 SuccessFlag, 16 StigmaDatasetId, 20 SubRandomId, 24 SubBuildupId, 28 UpgradeStep" },
        { typeof(EpisodeSegment), 8, "0 EpisodeID, 4 Rewards" },
        { typeof(AbyssLevelGroup), 8, "0 StageLevel, 4 StageGroup" },
        { typeof(BattleRemains), 12, "0 Mode, 4 Remains, 8 MaxRemains" },
        { typeof(WeekStageSegment), 8, "0 StageID, 4 WeekNo" },
        { typeof(StageEnemy), 32, "0 EnemyUID, 8 Round, 12 Slot, 16 CharID, 20 HpRemain, 24 CpRemain" },
        { typeof(BattleUseHp), 24, "0 CharUID, 8 UseHP, 12 UseCP, 16 AttackTurn, 20 DamageTurn" },
        { typeof(TurnCountInfo), 8, "0 SkillId, 4 TurnCount" },
        { typeof(RandomInfo), 8, "0 Value, 4 Total" },
        { typeof(DamageBlock), 8, "0 TargetFactor, 4 TargetLocation" },
        { typeof(TargetInfo), 44, "0 Damage5, 8 Damage4, 16 Damage3, 24 Damage2, 32 Damage1, 40 TargetCount" },
        { typeof(TurnInfo), 60, "0 Target, 44 SkillDatasetId, 48 SkillType, 52 CharId, 56 IsZedazar" },
        { typeof(RoundInfo), 360, "0 Player6, 60 Player5, 120 Player4, 180 Player3, 240 Player2, 300 Player1" },
        { typeof(PacketBase), 2, "0 PID" },
        { typeof(TestPacketBase), 2, "0 PacketID" },
        { typeof(CarnivalCharacterSegment), 32, "0 CharUID, 8 DatasetID, 12 Grade, 16 Level, 20 LimitBreak, 24 AttractRate" },
        { typeof(CarnivalStoreProduct), 24, "0 StoreSlot, 4 ProductID, 8 ProductRemains, 16 ProductSaleTime" },
        { typeof(PurchaseItem), 24, "0 PurchaseItemUID, 8 PurchaseItemID, 12 PurchaseItemCount, 16 PurchaseItemGrade" },
        { typeof(PvpCharacterSegment), 32, "0 CharUID, 8 DatasetID, 12 Grade, 16 Level, 20 LimitBreak, 24 AttractRate" },
        { typeof(PvpStoreProduct), 24, "0 StoreSlot, 4 ProductID, 8 ProductRemains, 16 ProductSaleTime" },
        { typeof(RaidDovuReward), 28, "0 ItemID, 4 ItemCount, 8 ItemGrade, 12 Scene, 16 Tab, 20 RewardType, 24 RewardState" },
        { typeof(RaidStoreProduct), 24, "0 StoreSlot, 4 ProductID, 8 ProductRemains, 16 ProductSaleTime" },
        { typeof(MissionSegment), 32, "0 MissionUID, 8 MissionID, 12 MissionState, 16 ClearCount, 20 CompleteCount, 24 ExpireTime" },
        { typeof(GuideInfo), 12, "0 GuideId, 4 GuideState, 8 CurrentCount" },
        { typeof(GuideGroupInfo), 8, "0 GroupId, 4 GroupState" },
        { typeof(GrowthState), 12, "0 GrowthID, 4 CurrentValue, 8 AchieveState" },
        { typeof(DispatchCountry), 12, "0 CountryId, 4 CountryState, 8 RemainTime" },
        { typeof(DispatchCity), 72, "0 CountryId, 4 CityId, 8 CityState, 12 RemainTime, 16 ReqcharDatasetId, 24 CharId1, 32 CharId2, 40 CharId3, 48 CharId4, 56 CharId5, 64 DeckPower, 68 GreatSuccessRate" },
        { typeof(MailItemRecv), 24, "0 MailUID, 8 RecvItemID, 12 RecvItemGrade, 16 RecvItemCount" },
        { typeof(ProductAvailable), 20, "0 Productid, 4 Available, 8 AvailableValue, 12 PurchasedCount, 16 Price" },
        { typeof(FreeSummonTime), 8, "0 Productid, 4 RemainTime" },
        { typeof(AttractGiftSegment), 16, "0 UserItemUID, 8 ItemID, 12 ItemCount" },
        { typeof(AttractSegment), 32, "0 AttractUID, 8 AttractID, 12 AttractState, 16 AttractLevel, 20 AttractExp, 24 AttractCostume, 28 ClearStageCount" },
        { typeof(SoulmateSegment), 4, "0 AttractGroupId" },
    };

    /// <summary>
    /// A row gives the struct, its size in bytes with padding, and its fields as "offset name" in
    /// the order in which reflection lists the properties. The names are compared too, so a renamed
    /// or reordered property fails just as a moved one does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Struct_keeps_its_size_and_offsets(Type type, int size, string offsets)
    {
        // The generated ByteBuffer property gives the buffer under the view and is no field of the
        // struct, so it has no offset to measure.
        var fields = type.GetProperties().Where(field => field.PropertyType != typeof(ByteBuffer));
        var measured = fields.Select(field => $"{OffsetOf(type, field, size)} {field.Name}");

        Assert.Equal(offsets, string.Join(", ", measured));
        // The offsets alone say nothing of where the last field ends or of padding after it, so a
        // zeroed struct is packed again and its length compared with the row's size.
        Assert.Equal(size, Write(type, View(type, new byte[size])).Length);
    }

    [Fact]
    public void Every_struct_has_a_layout()
    {
        // Views that implement IMessageView are left out and need no row; the other FlatBuffers
        // value types of the assembly that holds Wire are looked for here.
        var structs = typeof(Wire)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsValueType
                && type.IsAssignableTo(typeof(IFlatbufferObject))
                && !type.IsAssignableTo(typeof(IMessageView))
            );

        // The check goes one way, from the assembly to the rows. A row whose struct was removed
        // needs no check, since its typeof would no longer compile.
        Assert.Empty(structs.Except(Layouts.Select(row => (Type)row[0])));
    }

    /// <summary>The first byte whose change the field notices.</summary>
    static int OffsetOf(Type type, PropertyInfo field, int size) =>
        Enumerable
            .Range(0, size)
            .First(offset =>
            {
                var bytes = new byte[size];
                // With SkillInfo's DatasetId, a 1 in byte 0, 1, 2 or 3 leaves the field at 0, and
                // a 1 in byte 4 makes it 1, so its offset is 4. Bytes 2 and 3 are padding there
                // and no field notices them. Where no byte within the size changes the field,
                // First throws and the test fails.
                bytes[offset] = 1;
                var value = field.GetValue(View(type, bytes))!;
                // A nested struct cannot be converted to a number, so it is packed by itself and
                // counts as changed once one of its bytes is not zero: for RoundInfo's Player5
                // that first happens at byte 60. Scalars, booleans and enums all convert to
                // double, which also keeps a float whose lowest byte is 1, about 1.4e-45, from
                // being rounded to zero as an integer would be.
                return value is IFlatbufferObject nested
                    ? Write(field.PropertyType, nested).Any(part => part != 0)
                    : Convert.ToDouble(value) != 0;
            });

    /// <summary>
    /// Gives a struct of the type that reads its fields straight from the array, starting at byte
    /// 0.
    /// </summary>
    static IFlatbufferObject View(Type type, byte[] bytes)
    {
        // The struct stays boxed behind the interface, so that __init changes the very instance
        // that is returned; called on an unboxed copy, it would leave this one without a buffer.
        var view = (IFlatbufferObject)Activator.CreateInstance(type)!;
        view.__init(0, new ByteBuffer(bytes));
        return view;
    }

    /// <summary>
    /// Copies the struct out of its view through the generated UnPack and Pack, and returns just
    /// the bytes that this wrote, padding included.
    /// </summary>
    static byte[] Write(Type type, IFlatbufferObject view)
    {
        // The builder starts with one byte and grows as it needs; being new, it holds nothing
        // else, so its Offset is the length of this struct alone.
        var builder = new FlatBufferBuilder(1);
        type.GetMethod("Pack")!.Invoke(null, [builder, type.GetMethod("UnPack")!.Invoke(view, null)]);
        // A FlatBufferBuilder fills its buffer from the end towards the front, so the struct is
        // the last Offset bytes of it and whatever lies before them is unused room.
        return builder.DataBuffer.ToArray(builder.DataBuffer.Length - builder.Offset, builder.Offset);
    }
}
