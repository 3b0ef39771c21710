using System.Text.Json.Serialization;

namespace Starfreight.Charters.Records;

/// <summary>records.json as it is written: its format's version, then each length's best, in order.</summary>
internal sealed record RecordsDocument(int Version, List<LengthRecords> Lengths);

/// <summary>One length's best, the most credits first.</summary>
internal sealed record LengthRecords(int Length, List<CharterRecord> Best);

/// <summary>
/// Reads and writes the records without reflection, so that the natively compiled game reads them
/// too. A field missing or null is damage, not a default.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(RecordsDocument))]
internal sealed partial class RecordsJson : JsonSerializerContext;
