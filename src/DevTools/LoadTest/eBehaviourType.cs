namespace QuillaneGames.Network;

/// <summary>How the driver reaches a behaviour.</summary>
public enum eBehaviourType
{
    /// <summary>Chosen by the default choice; runs only when its own condition holds.</summary>
    NeedConditionType = 1,

    /// <summary>Reached only as the next step of another behaviour.</summary>
    CascadingType = 2,

    /// <summary>Chosen by the default choice, as <see cref="NeedConditionType"/>.</summary>
    NoneBlockType = 3,

    /// <summary>Never chosen and never counted: the sign-in that starts a dummy.</summary>
    MustExecuteType = 4,
}
