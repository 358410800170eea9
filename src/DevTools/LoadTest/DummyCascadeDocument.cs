namespace QuillaneGames.Network;

/// <summary>What the first behaviour of a chain hands on to the ones after it.</summary>
public class DummyCascadeDocument;
