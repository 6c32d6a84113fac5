using System.Text.Json.Serialization;

namespace GrovePop.Versus.Headless;

/// <summary>The JSON of the lines a versus pool and its workers trade, made at build time so a native build can read it.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(VersusJob))]
[JsonSerializable(typeof(VersusMatchResult))]
internal sealed partial class VersusJson : JsonSerializerContext;
