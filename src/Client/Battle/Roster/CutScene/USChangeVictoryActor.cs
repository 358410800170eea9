/*
 * Draws one living heroine at random and gives her the middle place, sending whoever stood there
 * to the place she leaves. Turns are tweens of zero duration: the others look at the middle, while
 * the chosen one takes the middle place's own rotation. Without a living heroine or a middle place
 * nothing changes.
 */
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Picks the heroine who poses in the middle place for the victory, and turns the others to her.</summary>
[EventMenu("QuillaneCustom/Change Victory Actor")]
public sealed class USChangeVictoryActor : BattleCutSceneEvent
{
    const int Middle = 2;

    public override void Fire()
    {
        if (BattleExecutor.CurrentField?.AllyGroup is not { } group)
            return;
        var alive = group.AliveZedazars.OfType<Zedazar>().ToArray();
        var places = group.Places;
        if (alive.Length == 0 || places.Length <= Middle)
            return;
        var middle = places[Middle];
        foreach (var heroine in alive)
        {
            heroine.EnableKinematic();
            if (heroine.Place is { PlaceOrder: not Middle })
                Face(heroine, middle);
        }
        var chosen = alive[Rng.Range(0, alive.Length)];
        if (alive.Length >= 2)
        {
            // Searched before the chosen heroine gets the middle, or she could be found herself.
            // If she is drawn from place 4, the heroine on place 2 moves to 4; if she already
            // stands on 2, nobody swaps.
            var other = Array.Find(alive, heroine => heroine.Place is { PlaceOrder: Middle });
            if (other is not null && chosen.Place is { PlaceOrder: not Middle } from && from.PlaceOrder < places.Length)
            {
                other.Place = places[from.PlaceOrder];
                Face(other, middle);
            }
        }
        chosen.Place = middle;
        Tween.Rotate(chosen.Object, middle.Object.Rotation, 0);
    }

    static void Face(Zedazar heroine, ActorPlace place) => Tween.LookAt(heroine.Object, place.Object.Position, 0);
}
