using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Social;

/// <summary>
/// A stand-in for the outside chat service, under its own root on this world's address: its chat page is a plain
/// page that shows who it was told the player is. Every value is shown as text, never as markup.
/// </summary>
public sealed class ChatModule : ISandboxModule
{
    /// <summary>The service's address on this world, what the client's setting points at.</summary>
    public const string Root = "chat";
    public const string PagePath = Root + "/user/gameChatPage";

    /// <summary>The page's query keys, in the order the page lists them.</summary>
    public static readonly string[] Keys = ["country", "gameusername", "playerId", "serverName"];

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        // The page asks for no session token: the query is all it knows of the player.
        app.MapGet(PagePath, (HttpRequest request) => Results.Content(Page(request.Query), "text/html; charset=utf-8"));
    }

    static string Page(IQueryCollection query)
    {
        var page = new StringBuilder("<!doctype html><html><head><meta charset=\"utf-8\"><title>Game chat</title></head><body><h1>Game chat</h1><dl>");
        foreach (var key in Keys)
            page.Append("<dt>").Append(key).Append("</dt><dd>").Append(WebUtility.HtmlEncode(query[key].ToString())).Append("</dd>");
        return page.Append("</dl><p>Messages are not kept in this world.</p></body></html>").ToString();
    }
}
