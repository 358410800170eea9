using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Modes;

/// <summary>The collection's counters, which the lobby, the relation tab and the stat formulas share.</summary>
public static class CollectManager
{
    /// <summary>The ids of the relations whose buff is switched on.</summary>
    public static readonly List<int> Relations = [];

    /// <summary>Relation rewards that wait to be claimed.</summary>
    public static int WaitCollectRewards;

    public static int RelationActiveCount;

    /// <summary>How many relation buffs the player's level allows.</summary>
    public static int RelationCount;

    static CollectManager() =>
        Runtime.Defaults(() =>
        {
            Relations.Clear();
            WaitCollectRewards = RelationActiveCount = RelationCount = 0;
        });

    /// <summary>Asks the server which relations are on. A failure leaves for the lobby and never continues.</summary>
    public static void RefreshRelations(Action then)
    {
        Relations.Clear();
        Networker.Do.ContactListup(
            (ok, _) =>
            {
                if (!ok)
                {
                    Debug.LogError("listup relation request is failure.");
                    SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
                    return;
                }

                // Another refresh may have been answered meanwhile, and no buff may count twice.
                Relations.Clear();
                var contacts = Networker.Data.Find(DataKeys.Contacts).Values;
                Relations.AddRange(
                    contacts.Where(contact => contact.Activated > 0).Select(contact => contact.ContactID)
                );
                then();
            }
        );
    }
}
