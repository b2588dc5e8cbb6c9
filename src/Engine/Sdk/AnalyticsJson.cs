using System.Text.Json.Serialization;

namespace Engine.Sdk;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(AnalyticsSdk.Record))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
