using Microsoft.AspNetCore.Http;
using Sandbox.Hub;
using Sandbox.Players;

namespace Sandbox.Politics;

/// <summary>The president's own requests: signed in, for himself, and only while the hub's presidency switch is on.</summary>
public static class PresidentOnly
{
    public const string NotPresident = "Only the president in office can do this";

    /// <summary>Answers for the caller under the state's lock; a "playerId" in the query must name him.</summary>
    public static IResult Answer(HttpRequest request, SandboxState state, Func<PlayerState, IResult> answer) =>
        Caller.Answer(request, state, player =>
            state.Get<HubState>().ActivePresident ? answer(player) : SandboxJson.Refuse(NotPresident), ["playerId"]);
}
