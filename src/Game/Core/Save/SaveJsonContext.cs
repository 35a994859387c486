using System.Text.Json.Serialization;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// The save record's JSON code, made at build time: a save writes straight into the buffer, with no reflection on the
/// way. Numbers are plain JSON numbers, so a float that is not a number cannot be written; the holder keeps none.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(MyAccount))]
[JsonSerializable(typeof(List<MyParts>))]
[JsonSerializable(typeof(BackupIndex))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
