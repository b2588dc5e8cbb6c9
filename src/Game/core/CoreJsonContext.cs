using System.Text.Json.Serialization;

namespace Game.Core;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PathConfig.InfoOne))]
[JsonSerializable(typeof(PathConfig.Info))]
internal sealed partial class CoreJsonContext : JsonSerializerContext;
