using System.Text.Json.Serialization;

namespace Starfreight.Persistence.Charters;

/// <summary>
/// What a charter's save holds beside its player file: the galaxy's code as shown, the length,
/// the journal's file name (in the charters' folder), the number of the journal's save move this
/// save was made at, the star date then (for the charter screen to tell the time left without
/// reading the save), and the SHA-256 of the player file it goes with, so that a note and a player
/// file of two different saves are never taken for one.
/// </summary>
public sealed record CharterSaveNote(string Code, int Length, string Journal, int SaveMove, float StarDate, string PlayerFileSha256);

/// <summary>The note's JSON, made at build time.</summary>
[JsonSerializable(typeof(CharterSaveNote))]
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
internal sealed partial class CharterSaveJson : JsonSerializerContext;
