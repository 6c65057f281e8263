using System.Text.Json;
using System.Text.Json.Serialization;

namespace Updrop.Game;

/// <summary>The player's settings and progress, which the account holds as JSON. The currencies are not part of it.</summary>
public sealed record UserGameData
{
    public bool TurnOnMusic { get; set; }

    public bool TurnOnSoundEffect { get; set; }

    public int BestScore { get; set; }

    /// <summary>Null when the text that this was read from had none.</summary>
    public List<int>? SkinList { get; set; }

    public int CurrentSkin { get; set; }

    public bool HasRating { get; set; }

    public int LastScore { get; set; }

    /// <summary>Null for an empty text, and for one that cannot be read as this record.</summary>
    public static UserGameData? FromJson(string json)
    {
        try
        {
            return string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize(json, GameJson.Default.UserGameData);
        }
        catch (JsonException error)
        {
            Log.Error($"[Dev Log Error]The account's game data cannot be read: {error.Message}");
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, GameJson.Default.UserGameData);

    /// <summary>This record's settings, with everything that was achieved in either of the two.</summary>
    public UserGameData WithProgressOf(UserGameData other) => this with
    {
        BestScore = Math.Max(BestScore, other.BestScore),
        SkinList = [.. (SkinList ?? []).Union(other.SkinList ?? [])],
        HasRating = HasRating || other.HasRating,
    };
}

/// <summary>The types that the game writes and reads as JSON.</summary>
[JsonSerializable(typeof(UserGameData))]
[JsonSerializable(typeof(int))]
sealed partial class GameJson : JsonSerializerContext;
