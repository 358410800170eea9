using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>The recycling list of the friends screen.</summary>
public sealed class FriendUIWrapContent : CustomUIWrapContent;
