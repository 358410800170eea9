namespace Quillane.Client.Modes;

/// <summary>The view of the mission popup.</summary>
public enum eMissionPopupType
{
    /// <summary>The reward.</summary>
    Item = 0,

    /// <summary>The description and its shortcut.</summary>
    Info = 1,

    /// <summary>An offer to go to the missions.</summary>
    MoveMission = 2,
}

/// <summary>The buttons of the mission popup.</summary>
public enum eMissionPopupButtonType
{
    Single = 0,

    /// <summary>OK and Cancel.</summary>
    Multi = 1,
}
