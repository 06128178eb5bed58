using System.Text.Json.Serialization;

namespace Pellowick.Backend;

/// <summary>The wire's JSON, written and read by source-generated code (camel-case names) on the server and the client alike.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(WireRequest))]
[JsonSerializable(typeof(WireReply))]
public sealed partial class WireJsonContext : JsonSerializerContext;
