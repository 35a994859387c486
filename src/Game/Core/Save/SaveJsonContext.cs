using System.Text.Json.Serialization;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// The save record's JSON code, made at build time: a save writes straight into the buffer, with no reflection on the
/// way. Numbers are plain JSON numbers, so a float that is not a number cannot be written; the holder keeps none.
/// The gear lists go through <see cref="PartListJsonConverter"/>, named here rather than on the record's fields so that
/// the rest of the record keeps its generated writer.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowDuplicateProperties = false, Converters = [typeof(PartListJsonConverter)])]
[JsonSerializable(typeof(MyAccount))]
[JsonSerializable(typeof(List<MyParts>))]
[JsonSerializable(typeof(BackupIndex))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
