/*
 * Overwrites the stored character list and slot count in the client's shared data, then opens the
 * heroine list, which makes a long list to scroll and sort. The work happens once, on the first
 * frame of an otherwise empty entry scene. Nothing is sent to the server here.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.TestScenes;

/// <summary>
/// "CrowdedHeroineList" gives the signed-in player 300 heroines, copies of those she has, with as many slots, and opens
/// the heroine list on them.
/// </summary>
sealed class CrowdedHeroineList : GameArea
{
    public const int Heroines = 300;

    public override void Register() =>
        SceneCatalogue.Register(nameof(CrowdedHeroineList), () => new SceneObject("Entry").Add(new Starter()).Object);

    sealed class Starter : Script
    {
        protected override void OnFirstFrame()
        {
            var owned = Networker.Data.Find(DataKeys.Characters);
            var copies = new CharacterPacket[Heroines];
            for (var i = 0; i < Heroines; i++)
            {
                // Cycles through the owned heroines, of whom there must be at least one, as the
                // remainder by zero throws. With 7 owned, entries 0 to 6 are her own packets, and
                // entry 7 copies owned[0] under the id 1,000,007, so no two copies share an id.
                var model = owned[i % owned.Length];
                copies[i] =
                    i < owned.Length
                        ? model
                        : new CharacterPacket
                        {
                            CharId = 1_000_000 + (ulong)i,
                            DatasetId = model.DatasetId,
                            Level = model.Level,
                            Grade = model.Grade,
                            Exp = model.Exp,
                            SkillInfos = model.SkillInfos,
                        };
            }
            // Both values are stored before the list scene loads.
            Networker.Data.Store(DataKeys.Characters, copies);
            Networker.Data.Store(DataKeys.UserCharacterSlot, Heroines);
            SceneLoader.LoadLevel(CharacterListScene.SceneName);
        }
    }
}
