namespace Engine.Json;

/// <summary>How a JSON null in a reply meets a record's member.</summary>
public enum JsonReadMode
{
    /// <summary>A null leaves the member as the record initialised it, whatever its kind.</summary>
    NullsSkipped,

    /// <summary>A null is assigned; a non-nullable number or truth-value member cannot take it and the read fails.</summary>
    NullsAssigned,
}
