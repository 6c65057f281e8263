namespace Updrop.Screens;

/// <summary>The result of a round that was won. It stays up while its ad is watched.</summary>
public sealed class GUIVictory : ResultPopup;
