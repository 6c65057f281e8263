using Updrop.Foundation;

namespace Updrop.Screens;

/// <summary>The addresses of packaged assets by id.</summary>
public sealed class GuiReferenceDataDic : SerializedDictionary<string, string>;
