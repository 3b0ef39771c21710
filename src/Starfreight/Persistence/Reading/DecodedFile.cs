using System.Formats.Nrbf;

namespace Starfreight.Persistence.Reading;

/// <summary>A save file's root record and how many records the file holds in all.</summary>
internal readonly record struct DecodedFile(SerializationRecord Root, int RecordCount);
