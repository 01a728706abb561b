using System.Text;

namespace Sandbox;

/// <summary>
/// How a switched route misbehaves: a wait (a time, or a task the test completes), then an outcome:
/// the route's own answer, a fixed status and body, or a connection dropped before or in the middle of the reply.
/// </summary>
public sealed class Fault
{
    internal enum Outcome { Answer, Respond, DropBeforeResponse, DropMidBody }

    Fault(Outcome kind, int statusCode = 0, string contentType = "", byte[]? body = null)
    {
        Kind = kind;
        StatusCode = statusCode;
        ContentType = contentType;
        Body = body ?? [];
    }

    internal Outcome Kind { get; }
    internal int StatusCode { get; }
    internal string ContentType { get; }
    internal byte[] Body { get; }
    internal Task? Gate { get; private init; }
    internal TimeSpan Wait { get; private init; }

    /// <summary>Answers <paramref name="statusCode"/> with <paramref name="body"/> instead of the route.</summary>
    public static Fault Status(int statusCode, string body = "", string contentType = SandboxJson.ContentType) =>
        new(Outcome.Respond, statusCode, contentType, Encoding.UTF8.GetBytes(body));

    public static Fault Json(int statusCode, string json) => Status(statusCode, json);

    /// <summary>An HTML page, as a proxy or a crashed server sends it.</summary>
    public static Fault Html(int statusCode, string html) => Status(statusCode, html, "text/html; charset=utf-8");

    /// <summary>The route answers as usual after <paramref name="wait"/> of real time; tests prefer <see cref="Hold"/>.</summary>
    public static Fault Delay(TimeSpan wait) => new(Outcome.Answer) { Wait = wait };

    /// <summary>The route answers as usual once <paramref name="release"/> completes.</summary>
    public static Fault Hold(Task release) => new(Outcome.Answer) { Gate = release };

    /// <summary>The connection is cut before any byte of the reply. An HTTP client may send the request once more
    /// on a fresh connection when a pooled one breaks this way, so a switch limited to one time can go unseen.</summary>
    public static Fault Drop() => new(Outcome.DropBeforeResponse);

    /// <summary>The status line, the headers and half of <paramref name="body"/> go out, then the connection is cut.</summary>
    public static Fault DropMidBody(int statusCode = 200, string body = "{\"status\":\"ok\",\"message\":\"cut short\"}",
        string contentType = SandboxJson.ContentType) =>
        new(Outcome.DropMidBody, statusCode, contentType, Encoding.UTF8.GetBytes(body));

    /// <summary>This fault, once <paramref name="release"/> completes.</summary>
    public Fault After(Task release) => Copy(release, Wait);

    /// <summary>This fault, after <paramref name="wait"/>.</summary>
    public Fault After(TimeSpan wait) => Copy(Gate, wait);

    Fault Copy(Task? gate, TimeSpan wait) => new(Kind, StatusCode, ContentType, Body) { Gate = gate, Wait = wait };
}
