namespace Updrop.Screens;

/// <summary>The busy screen. It only plays its transitions; the overlay's blocker is what stops touch.</summary>
public sealed class GUILoading : GUIBase;
