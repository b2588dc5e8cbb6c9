using System.Text.Json.Serialization;

namespace Game.Core;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PathConfig.InfoOne))]
[JsonSerializable(typeof(PathConfig.Info))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class CoreJsonContext : JsonSerializerContext;
