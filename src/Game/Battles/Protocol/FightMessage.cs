using Engine;
using Engine.Json;

namespace Game.Battles;

/// <summary>A received fight text, read once and told apart.</summary>
public sealed class FightMessage
{
    public const string ServerErrorStatus = "INTERNAL_SERVER_ERROR";
    public const string BadRequestStatus = "BAD_REQUEST";
    public const string CreatedStatus = "CREATED";
    public const string RestoredKey = "restored";
    public const string NukeKey = "nuke";

    public FightMessageKind kind;
    public ApiResponseDTO? response;

    /// <summary>The server's answer to a hit: only these end a pending hit.</summary>
    public bool AnswersHit => kind is FightMessageKind.ServerError or FightMessageKind.BadRequest or FightMessageKind.HitResult;

    /// <summary>Reads and classifies; a text that is no envelope is <see cref="FightMessageKind.Unreadable"/>, never an exception.</summary>
    public static FightMessage Classify(string? text)
    {
        ApiResponseDTO? response = null;
        try
        {
            if (!string.IsNullOrWhiteSpace(text)) response = GameJson.Read<ApiResponseDTO>(text, JsonReadMode.NullsSkipped);
        }
        catch (Exception)
        {
            // Whatever the reader makes of a broken text, it is no message.
            response = null;
        }
        return new FightMessage { response = response, kind = response is null ? FightMessageKind.Unreadable : KindOf(response) };
    }

    // Exact, case-sensitive comparisons; a missing status or key matches none of them.
    static FightMessageKind KindOf(ApiResponseDTO r)
    {
        if (r.status == ServerErrorStatus) return FightMessageKind.ServerError;
        if (r.status == BadRequestStatus) return FightMessageKind.BadRequest;
        if (r.status == CreatedStatus) return FightMessageKind.Created;
        if (r.commonData is not null) return FightMessageKind.Broadcast;
        if (r.key == RestoredKey) return FightMessageKind.Restored;
        if (r.key == NukeKey) return FightMessageKind.Nuke;
        if (r.mainData is null) return FightMessageKind.Empty;
        return r.mainData.shotType is null ? FightMessageKind.InitialState : FightMessageKind.HitResult;
    }
}
