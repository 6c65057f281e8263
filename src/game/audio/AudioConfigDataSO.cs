using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>The sound table.</summary>
public sealed class AudioConfigDataSO
{
    public DicAudioProfile DicAudioProfileData = [];
}

/// <summary>Audio profiles by sound name.</summary>
public sealed class DicAudioProfile : SerializedDictionary<string, AudioProfile>;
