using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.ArenaRaid;

/// <summary>The heroine cards of the arena's rows, which show a deck and leave a tap to the row around them.</summary>
static class ArenaCards
{
    public static CharacterCard Shown(float size)
    {
        var card = CharacterCard.Sized(size);
        foreach (var hit in card.Object.GetAllInChildren<HitArea>(includeInactive: true))
            hit.Enabled = false;
        // Too small for the limit break beside the level; the stars and the level say enough here.
        card.Object.FindInTree("Limit")?.Deactivate();
        return card;
    }
}
