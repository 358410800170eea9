/*
 * Sends the operations that raise characters or break them up, and brings the stored characters,
 * stigmas and materials in line with the replies. Used-up materials leave through
 * ConsumeCharacters and ConsumeStigmas, by the uids that the reply lists. A raised character
 * either gets a new packet through SwapIn, as in upgrade and arousal, or is changed in her present
 * packet, as in LimitCharacter. Requests with two uid lists are written with the FlatBuffers
 * builder: the vectors are arguments of the create call, so they are finished before the table
 * starts, as the format requires.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Raising characters, and the materials that this uses up.
public sealed partial class Networker
{
    /// <summary>
    /// No material is removed by uid here, because the reply brings a character list that replaces
    /// the stored one.
    /// </summary>
    public void EnhanceCharacter(ulong playerId, ulong[] materials, ReplyCallback? onResponse) =>
        Call(Api.EnhanceCharacter)
            .Body(new EnhanceCharacterRequestT { Materials = [.. materials], Player = playerId })
            .Failure("enhance character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (EnhanceCharacterResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // Builds new packets for the whole list, so packets fetched before this call
                    // are no longer the stored ones.
                    Store(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters));
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                }
            );

    public void LevelupSkill(ulong skillId, int skillLevel, ulong playerId, ReplyCallback? onResponse) =>
        Call(Api.LevelupSkill)
            .Body(
                new LevelupSkillRequestT
                {
                    SkillId = skillId,
                    SkillLevel = skillLevel,
                    Player = playerId,
                }
            )
            .Failure("levelup skill update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LevelupSkillResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // Updates the one character whose skill was raised; the stored list is not
                    // replaced.
                    Refresh(reply.Character);
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                }
            );

    /// <summary>Hands over the character's new packet; the old one keeps the values from before.</summary>
    public void UpgradeCharacter(
        ulong playerId,
        ulong[] characterMaterials,
        ulong[] stigmaMaterials,
        ReplyCallback<CharacterPacket?>? onResponse
    ) =>
        Call(Api.UpgradeCharacter)
            .Body(b =>
                UpgradeCharacterRequest.CreateUpgradeCharacterRequest(
                    b,
                    CharMaterialsOffset: UpgradeCharacterRequest.CreateCharMaterialsVector(b, characterMaterials),
                    StigmaMaterialsOffset: UpgradeCharacterRequest.CreateStigmaMaterialsVector(b, stigmaMaterials),
                    Player: playerId
                )
            )
            .Failure("upgrade character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: null,
                (UpgradeCharacterResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // The uids come from the reply and not from the arguments, so what leaves the
                    // store is what the server reports as used up. The array is null when the
                    // reply has no such vector, and the helper accepts that.
                    ConsumeCharacters(reply.GetCharDeletedArray());
                    ConsumeStigmas(reply.GetStigmaDeletedArray());
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                    // Comes last because its result is what the callback receives. It also works
                    // on the character list from which the materials have already gone.
                    return SwapIn(reply.CharUpgrade);
                }
            );

    /// <inheritdoc cref="UpgradeCharacter"/>
    public void CharacterArousal(
        ulong playerId,
        int targetArousalId,
        ulong[] characterMaterials,
        ulong[] stigmaMaterials,
        ReplyCallback<CharacterPacket?>? onResponse
    ) =>
        Call(Api.CharacterArousal)
            .Body(b =>
                CharacterArousalRequest.CreateCharacterArousalRequest(
                    b,
                    CharMaterialsOffset: CharacterArousalRequest.CreateCharMaterialsVector(b, characterMaterials),
                    StigmaMaterialsOffset: CharacterArousalRequest.CreateStigmaMaterialsVector(b, stigmaMaterials),
                    Player: playerId,
                    Arousal: targetArousalId
                )
            )
            .Failure("arousal character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: null,
                (CharacterArousalResponse reply) =>
                {
                    // The steps match those of UpgradeCharacter; a change to one handler most
                    // likely belongs in the other as well.
                    ResetUserInfo(reply.UserInfo);
                    ConsumeCharacters(reply.GetCharDeletedArray());
                    ConsumeStigmas(reply.GetStigmaDeletedArray());
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                    // The returned packet holds the new arousal, while a packet the caller kept
                    // from before still shows the old one, so the two can be compared.
                    return SwapIn(reply.CharArousal);
                }
            );

    /// <inheritdoc cref="UpgradeCharacter"/>
    public void ChangeCharacterArousalUpdate(
        ulong playerId,
        int targetArousalId,
        ReplyCallback<CharacterPacket?>? onResponse
    ) =>
        Call(Api.ChangeCharacterArousalUpdate)
            .Body(new CharacterArousalChangeRequestT { Player = playerId, Arousal = targetArousalId })
            .Failure("arousal character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: null,
                (CharacterArousalChangeResponse reply) =>
                {
                    // No materials are sent for this change, so nothing is consumed and the
                    // character is simply swapped.
                    ResetUserInfo(reply.UserInfo);
                    // Stores the mission id directly, as there is no guide id here to pass to
                    // StoreCompletions.
                    Store(DataKeys.MissionCompleteId, reply.CompleteMissionID);
                    return SwapIn(reply.CharArousalChanged);
                }
            );

    /// <summary>
    /// Raises the limit break in the character's present packet and hands nothing over. A caller
    /// that wants to show the old value has to note it before the call.
    /// </summary>
    public void LimitCharacter(ulong playerUID, ulong[] materials, ReplyCallback? onResponse) =>
        Call(Api.LimitCharacter)
            .Body(new CharacterLimitBreakRequestT { Materials = [.. materials], Player = playerUID })
            .Failure("upgrade character limitbreak update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CharacterLimitBreakResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // Unlike the other growth replies, a listed uid drops every packet that carries it.
                    ulong[] deleted = reply.GetCharDeletedArray() ?? [];
                    // With stored uids 4, 4 and 9 and a deleted list of 4, just 9 remains. A reply
                    // without the vector gives an empty list and removes nothing.
                    RemoveAll(DataKeys.Characters, character => deleted.Contains(character.CharId));

                    var raised = reply.CharLimitBreak.Required();
                    // Searches after the materials are gone. If the character is not in the store,
                    // the new value is skipped and the completions are still stored.
                    if (FindCharacter(raised.CharId) is { } packet)
                    {
                        Debug.LogFormat("limit character: {0}, value:{1}", raised.DatasetId, raised.LimitBreak);
                        // Copies this one field; other values of the raised character in the reply
                        // are not taken over.
                        packet.LimitBreak = raised.LimitBreak;
                    }
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                }
            );

    /// <summary>Hands over the materials that the characters were broken up into.</summary>
    public void DisassembleCharacter(ulong[] characterUIds, ReplyCallback<StigmaMaterialPacket[]>? onResponse) =>
        Call(Api.DisassembleCharacter)
            .Body(new CharacterBreakupRequestT { CharUID = [.. characterUIds] })
            .Failure("breakup character create failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (CharacterBreakupResponse reply) =>
                {
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                    // No user info is reset in this handler; the changes are the completions, the
                    // characters that leave and the materials that arrive.
                    ConsumeCharacters(reply.GetCharDeletedArray());
                    // Updates the stored stacks and returns what this breakup gave, not the new
                    // totals.
                    return ReceiveMaterials(Each(reply.MaterialsReceivedLength, reply.MaterialsReceived));
                }
            );

    /// <summary>
    /// Names the uid by which a stored character is matched; null means that the reply listed none.
    /// </summary>
    void ConsumeCharacters(ulong[]? deleted) => Consume(DataKeys.Characters, deleted, character => character.CharId);

    /// <summary>
    /// The same for stigmas, which are matched by StigmaUId.
    /// </summary>
    void ConsumeStigmas(ulong[]? deleted) => Consume(DataKeys.Stigmas, deleted, stigma => stigma.StigmaUId);

    /// <summary>Puts a new packet in the character's place, in a new array; she is not added when she has no place.</summary>
    CharacterPacket SwapIn(CharacterSegment? segment)
    {
        // Built from the segment alone, so the old packet is not written to. A missing segment is
        // caught by Required before the store is touched.
        var raised = new CharacterPacket(segment.Required());
        // Copies the array first, so code that still holds the old one does not see its entry
        // change.
        CharacterPacket[] characters = [.. Stored(DataKeys.Characters)];
        // Her position is kept, and with it the order of the list. When no uid matches, the copy
        // is stored unchanged, yet the new packet is still returned.
        ReplaceFirst(characters, character => character.CharId == raised.CharId, raised);
        Store(DataKeys.Characters, characters);
        return raised;
    }

    /// <summary>Adds to the stored stacks, opens new ones at the end, and returns packets of what was received.</summary>
    StigmaMaterialPacket[] ReceiveMaterials(StigmaMaterialSegment[] received)
    {
        // Copied into a list because new stacks may have to be added.
        List<StigmaMaterialPacket> stacks = [.. Stored(DataKeys.StigmaMaterials)];
        foreach (var material in received)
        {
            // Stacks are matched by dataset id. With 10 of dataset 7 stored, receiving 3 of 7 and
            // 2 of 8 gives 13 of 7 and a new stack of 2 at the end. A second row of 8 in the same
            // reply would find that new stack and add to it.
            if (stacks.Find(stack => stack.DatasetId == material.MaterialDatasetId) is { } owned)
                owned.Count += material.MaterialCount;
            else
                stacks.Add(new(material));
        }
        Store(DataKeys.StigmaMaterials, [.. stacks]);
        // Builds separate packets and does not hand out the stored stacks, so the caller sees 3
        // and 2 from the example above, and later additions to the stacks do not change them.
        return Array.ConvertAll(received, material => new StigmaMaterialPacket(material));
    }
}
