using System.Globalization;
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

    /// <summary>
    /// A refusal as the world sends it: the status (the code as text unless <paramref name="status"/> names it) and
    /// the message.
    /// </summary>
    public static IResult Refuse(string message, int statusCode = StatusCodes.Status400BadRequest, string? status = null) =>
        Reply(new { status = status ?? statusCode.ToString(CultureInfo.InvariantCulture), message }, statusCode);

    /// <summary>The request's body as a record; none when it is not one.</summary>
    public static async Task<T?> ReadAsync<T>(HttpRequest request) where T : class
    {
        ArgumentNullException.ThrowIfNull(request);
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(request.Body, Options, request.HttpContext.RequestAborted).ConfigureAwait(false);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The body as a record, rewound after, so the endpoint routing chose can read it again; none when it cannot be rewound.</summary>
    public static async Task<T?> PeekAsync<T>(HttpRequest request) where T : class
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!request.Body.CanSeek) return null;
        try
        {
            return await ReadAsync<T>(request).ConfigureAwait(false);
        }
        finally
        {
            request.Body.Position = 0;
        }
    }
}
