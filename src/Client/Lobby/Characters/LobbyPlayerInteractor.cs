/*
 * Turns touches on a lobby heroine into animator parameters. OnInteraction lets through only
 * touches on the heroine now shown and sends them to the head or body reaction. Head touches are
 * counted until they startle her or tear the costume through the owner's MakeOnRag; body touches
 * play a rest or, above love level 10, a love motion. The owner's InteractionLock, shared by both
 * areas, holds off further reactions after a startle.
 */
using Quillane.Client.Core;
using Quillane.Client.Story;

namespace Quillane.Client.Lobby;

/// <summary>A touch area of a lobby heroine: her head, or her body.</summary>
public sealed class LobbyPlayerInteractor : MonoBase, IInteractor
{
    public enum eType
    {
        Head,
        Body,
    }

    /// <summary>
    /// From Interest on, each number is both the lowest love level of its band and the AttractType
    /// value that starts its motion.
    /// </summary>
    public enum eMotionLevel
    {
        normal = 1,
        Interest = 11,
        Favor = 21,
        Affection = 31,
        Lover = 41,
    }

    /// <summary>
    /// How many motions a band has. The graph has a state only for the first number of each band,
    /// so a higher count needs further states, such as "attract12".
    /// </summary>
    public const int MaxMotionType = 1;
    public const float InteractionLockTime = 2.0f;

    public eType m_Type;

    public LobbyPlayer? Owner { get; set; }
    /// <summary>
    /// The counters belong to this area alone: touches on the head and on the body are not added
    /// together.
    /// </summary>
    public int InteractCount { get; set; }
    public int CostumeCount { get; set; }
    public int CostumeMaxCount { get; set; }

    /// <summary>The love level at which body touches start the love motions.</summary>
    public static int MotionBand(int level) =>
        level switch
        {
            >= 41 => (int)eMotionLevel.Lover,
            >= 31 => (int)eMotionLevel.Affection,
            >= 21 => (int)eMotionLevel.Favor,
            _ => (int)eMotionLevel.Interest,
        };

    public void OnInteraction()
    {
        if (Owner is null || Owner.Index != DisplayCase.CurrentIndex)
            return;
        if (m_Type == eType.Body)
            InteractionBody();
        else
            InteractionHead();
    }

    public void InteractionHead()
    {
        if (Owner is not { InteractionLock: false, DesignedData: not null, Animator: { } animator } owner)
            return;
        var state = animator.CurrentState;
        // A touch during a love motion gets its own answer and counts towards nothing.
        if (state.IsTag("attract"))
        {
            animator.SetTrigger(LobbyPlayer.AttractDamaged);
            return;
        }

        InteractCount++;
        if (!owner.NowOnRag)
            CostumeCount++;
        var touches = owner.CharacterResourceData?.TouchMotion1 ?? 0;
        // With TouchMotion1 at 5 and CostumeMaxCount at 8, the fifth touch startles her and
        // restarts InteractCount, while CostumeCount runs on to 8, where she is startled again and
        // the costume tears.
        if (InteractCount == touches || CostumeCount == CostumeMaxCount)
        {
            InteractCount = 0;
            animator.SetInteger(LobbyPlayer.DamageType, 2);
            InteractionLock();
        }
        else
        {
            if (state.IsTag("damage"))
                animator.Play("idle");
            animator.SetInteger(LobbyPlayer.DamageType, 1);
        }
        // The trigger comes after DamageType, so that the transition it fires sees the right
        // number.
        animator.SetTrigger(LobbyPlayer.DamagedTrigger);

        if (CostumeCount == CostumeMaxCount)
        {
            owner.MakeOnRag();
            CostumeCount = 0;
        }
        ItemDailyDraw.TouchAction?.Invoke();
    }

    public void InteractionBody()
    {
        if (Owner is not { Animator: { } animator } owner)
            return;
        var state = animator.CurrentState;
        // Up to level 10, or without a love record, a calm heroine only plays her rest motion; the
        // lock is not asked here.
        if (!IsEnableAttractMotion() && (state.IsTag("idle") || state.IsTag("rest")))
        {
            animator.SetTrigger(LobbyPlayer.Rest);
            return;
        }
        if (
            owner is { InteractionLock: false, DesignedData: not null }
            && (state.IsTag("idle") || state.IsTag("rest") || state.IsTag("attract"))
        )
        {
            if (!LoveManager.LoveInfos.TryGetValue(owner.DesignedData.AttractID, out var info))
                return;
            // Calm heroines of this level have returned above, so this is reached only during a
            // love motion, which InteractionHead answers.
            if (info.Level <= 10)
            {
                InteractionHead();
                return;
            }
            // Level 25 falls in band 21, and the range adds 0, so "attract21" plays.
            var value = MotionBand(info.Level) + Rng.Range(0, MaxMotionType);
            Debug.LogFormat("randMotionIndex: {0}", value);
            animator.SetInteger(LobbyPlayer.AttractType, value);
        }
    }

    public void InteractionLock()
    {
        Owner!.InteractionLock = true;
        StartRoutine(ReleaseLock());
    }

    public bool IsEnableAttractMotion() =>
        Owner?.DesignedData is { } data
        && LoveManager.LoveInfos.TryGetValue(data.AttractID, out var info)
        && info.Level > 10;

    protected override void OnStart()
    {
        base.OnStart();
        // The owner may start after its touch areas, so her row is looked up when she has not read it yet.
        var resource =
            Owner?.CharacterResourceData
            ?? (
                Owner?.Id.FindCharacterData() is { } data ? DataStorage.Find<CharResourceData>(data.BaseResource) : null
            );
        // Needs exactly two numbers, in either order: 3 and 5 give 3, 4 or 5, the added 1 letting
        // the higher one be drawn. Otherwise the maximum stays 0.
        if (resource is { TouchMotion2: [var fewest, var most] })
            CostumeMaxCount = Rng.Range(Math.Min(fewest, most), Math.Max(fewest, most) + 1);
    }

    IEnumerator ReleaseLock()
    {
        // Frees her after two seconds even if the "startle" state has not been left by then.
        yield return Wait.Seconds(InteractionLockTime);
        Owner?.InteractionLock = false;
    }
}
