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
    public static async Task<T?> ReadAsync<T>(HttpRequest request) where T : class => Read<T>(await BodyAsync(request).ConfigureAwait(false));

    /// <summary>The request's body as sent, for a route that reads it as more than one record.</summary>
    public static async Task<byte[]> BodyAsync(HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        using var copy = new MemoryStream();
        await request.Body.CopyToAsync(copy, request.HttpContext.RequestAborted).ConfigureAwait(false);
        return copy.ToArray();
    }

    /// <summary>A body as a record; none when it is not one.</summary>
    public static T? Read<T>(byte[] body) where T : class
    {
        ArgumentNullException.ThrowIfNull(body);
        try
        {
            using var stream = new MemoryStream(body, writable: false);
            return JsonSerializer.Deserialize<T>(stream, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
