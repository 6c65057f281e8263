using System.Text.Json.Serialization;

namespace Updrop.SelfTest;

/// <summary>The types that the test scenes write and read as JSON.</summary>
[JsonSerializable(typeof(DataManager))]
[JsonSerializable(typeof(Root))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(List<JsonArrItem>))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(JsonItem))]
sealed partial class SelfTestJson : JsonSerializerContext;
