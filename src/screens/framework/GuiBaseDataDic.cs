using Updrop.Foundation;

namespace Updrop.Screens;

/// <summary>Screens by id.</summary>
public sealed class GuiBaseDataDic : SerializedDictionary<string, GUIBase>;
