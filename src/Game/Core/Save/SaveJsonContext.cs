using System.Text.Json.Serialization;

namespace SlotKnight.Game.Core.Save;

/// <summary>The save record's JSON code, made at build time: a save writes straight into the buffer, with no reflection on the way.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(MyAccount))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
