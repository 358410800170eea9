namespace Quillane.Client.Modes;

public enum eMissionType
{
    Daily = 0,
    Achieve = 1,
}

/// <summary>Where a mission stands as the screens show it.</summary>
public enum eMissionState
{
    /// <summary>Finished, with its reward still to take.</summary>
    CompleteWait = 0,
    OnGoing = 1,

    /// <summary>Its reward has been taken.</summary>
    Complete = 2,
    Last = 3,
}
