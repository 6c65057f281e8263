namespace Updrop.Tools;

/// <summary>A check of the soak run has found a fault.</summary>
sealed class SoakFailure(string message) : Exception(message);
