namespace Updrop.Engine;

/// <summary>An asset is missing or malformed. The message is one line that names it and says what is at fault.</summary>
public sealed class AssetException(string asset, string fault, Exception? cause = null) : Exception($"{asset}: {fault}", cause);
