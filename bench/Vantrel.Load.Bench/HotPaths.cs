using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>The server's hot paths by the short names the benchmark's options and tables use.</summary>
public static class HotPaths
{
    /// <summary>Every hot path, in the order a run measures them (matchmaking last: it adds games to the players' lists).</summary>
    public static readonly IReadOnlyList<string> NAMES = ["getuserrooms", "getroomstate", "get", "submit", "findgame"];

    /// <summary>The wire path of a hot path's short name.</summary>
    public static string Endpoint(string name) => name switch
    {
        "getuserrooms" => Endpoints.GetUserRooms,
        "getroomstate" => Endpoints.GetRoomState,
        "get" => Endpoints.GetQuestion,
        "submit" => Endpoints.SubmitQuestion,
        "findgame" => Endpoints.FindGame,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a hot path"),
    };
}
