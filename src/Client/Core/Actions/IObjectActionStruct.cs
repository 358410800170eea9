namespace Quillane.Client.Core;

public enum eObjectActionType
{
    Shake,
}

/// <summary>Describes one action of a sequence.</summary>
public interface IObjectActionStruct
{
    eObjectActionType ObjectActionType { get; }

    /// <summary>Seconds from the enabling of the controller.</summary>
    float DelayTime { get; set; }
    bool Started { get; set; }
}
