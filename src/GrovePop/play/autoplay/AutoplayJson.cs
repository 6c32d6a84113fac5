using System.Text.Json.Serialization;

namespace GrovePop.Play.Autoplay;

/// <summary>The JSON of the lines the autoplay pool and its workers trade, made at build time so a native build can read it.</summary>
[JsonSerializable(typeof(AutoplayJob))]
[JsonSerializable(typeof(AutoplayResult))]
internal sealed partial class AutoplayJson : JsonSerializerContext;
