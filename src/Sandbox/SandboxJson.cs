using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Sandbox;

/// <summary>The world's JSON rules: records are plain classes with public fields, keys are the field names.</summary>
public static class SandboxJson
{
    public const string ContentType = "application/json; charset=utf-8";

    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>A reply carrying <paramref name="value"/> as JSON.</summary>
    public static IResult Reply<T>(T value, int statusCode = StatusCodes.Status200OK) =>
        Results.Text(Serialize(value), ContentType, statusCode: statusCode);
}
