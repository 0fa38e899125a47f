/*
 * Maps the room paths to handlers that take the player from the sign-in wrapper and the room,
 * opponent or category from the body. Duel work goes to DuelService, solo games to SoloService and
 * the game list to RoomListing; the handlers turn the outcome into wire types. Missing nested
 * objects in a body become null ids, which the services receive as they are. The bot picture
 * stands apart: it is a GET that answers with image bytes instead of a wire reply.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Duels;
using Vantrel.Server.Games.Players;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Games.Solo;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Api;

/// <summary>The room calls: the game list, matchmaking, challenges and the category of a duel round.</summary>
public static class RoomsApi
{
    /// <summary>Maps the room paths on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapRoomsApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.GetUserRooms, GetUserRoomsAsync);
        group.MapPost(Endpoints.AcceptGame, AcceptAsync);
        group.MapPost(Endpoints.DeclineGame, DeclineAsync);
        group.MapPost(Endpoints.HideGame, HideAsync);
        group.MapPost(Endpoints.FindGame, FindGameAsync);
        group.MapPost(Endpoints.InviteUser, InviteAsync);
        group.MapPost(Endpoints.GetCategories, GetCategoriesAsync);
        group.MapPost(Endpoints.SubmitCategory, SubmitCategoryAsync);
        // The path constant lives in PlayerCards, so changing it there moves this route too.
        group.MapGet(PlayerCards.PICTURE_PATH, BotPicture);
        return group;
    }

    private static async Task<JsonHttpResult<GetUserRoomsResponse>> GetUserRoomsAsync(ReadRequest<GetUserRoomsRequest> request,
        RoomListing listing, CancellationToken cancellationToken)
    {
        // The listing yields the caller along with the rooms, because the reply also needs the
        // caller's experience and a new session value; this handler therefore makes no account
        // lookup of its own.
        var (caller, rooms) = await listing.ListAsync(request.Claim, cancellationToken);
        // A read: the new session value is handed out without a write (it is never checked). The experience was read from
        // the database when this request signed in, so it is current.
        var session = SignInTokens.RotateSession(caller);
        return WireReply.Ok(new GetUserRoomsResponse { UserRooms = rooms, TotalXp = caller.TotalXp, SessionToken = session });
    }

    /// <summary>
    /// The roster is asked first, so an id that belongs to no bot gets a 404 and no picture is made
    /// for it.
    /// </summary>
    private static Results<FileContentHttpResult, NotFound> BotPicture(int id)
        => BotRoster.Find(id) is null ? TypedResults.NotFound() : TypedResults.File(BotPictures.Png(id), "image/png");

    private static async Task<JsonHttpResult<EmptyResponse>> AcceptAsync(AuthenticatedRequest<AcceptGameRequest> request,
        DuelService duels, CancellationToken cancellationToken)
    {
        // The acting player is the signed-in account, not anything named in the body; the body
        // only says which room is meant. The empty reply is sent once the service call has
        // completed, so an exception there means no success reply.
        await duels.AcceptAsync(request.Account.Id, request.Body.Room?.ID, cancellationToken);
        return WireReply.Empty();
    }

    private static async Task<JsonHttpResult<EmptyResponse>> DeclineAsync(AuthenticatedRequest<DeclineGameRequest> request,
        DuelService duels, CancellationToken cancellationToken)
    {
        await duels.DeclineAsync(request.Account.Id, request.Body.Room?.ID, cancellationToken);
        return WireReply.Empty();
    }

    private static async Task<JsonHttpResult<EmptyResponse>> HideAsync(AuthenticatedRequest<HideGameRequest> request,
        DuelService duels, CancellationToken cancellationToken)
    {
        await duels.HideAsync(request.Account.Id, request.Body.Room?.ID, cancellationToken);
        return WireReply.Empty();
    }

    private static async Task<JsonHttpResult<FindGameResponse>> FindGameAsync(SignedInRequest<FindGameRequest> request,
        DuelService duels, SoloService solo, CancellationToken cancellationToken)
    {
        // The room type picks the service: Versus1 goes to the duels, while both Mobrix types
        // share one solo call that is not told which of the two was asked for. Any other value
        // throws before either service is called, so no room is searched for or started. A new
        // mode needs its own arm here.
        var room = request.Body.RoomType switch
        {
            RoomType.Versus1 => await duels.FindDuelAsync(request.Caller.AccountId, cancellationToken),
            RoomType.MobrixLegacy or RoomType.MobrixSolo => await solo.FindOrStartAsync(request.Caller.AccountId, cancellationToken),
            _ => throw new PlayerErrorException(GameErrors.UnknownMode()),
        };
        // Both services return the same room type, so one conversion serves every mode.
        return WireReply.Ok(new FindGameResponse { Room = RoomWire.ToWire(room) });
    }

    private static async Task<JsonHttpResult<InviteUserResponse>> InviteAsync(AuthenticatedRequest<InviteUserRequest> request,
        DuelService duels, CancellationToken cancellationToken)
    {
        // The inviter is the signed-in account; a request without another user passes a null id to
        // the service.
        var room = await duels.InviteAsync(request.Account.Id, request.Body.OtherUser?.ID, cancellationToken);
        return WireReply.Ok(new InviteUserResponse { Room = RoomWire.ToWire(room) });
    }

    private static async Task<JsonHttpResult<GetCategoriesResponse>> GetCategoriesAsync(AuthenticatedRequest<GetCategoriesRequest> request,
        DuelService duels, GameCatalog catalog, CancellationToken cancellationToken)
    {
        var offer = await duels.GetCategoriesAsync(request.Account.Id, request.Body.Room?.ID, cancellationToken);
        // The offer holds category ids, and the catalog adds the names: id 13 becomes the mixed
        // category "Diverse", and an id the question bank does not know gets an empty name. The
        // order of the offer is kept.
        return WireReply.Ok(new GetCategoriesResponse { Categories = offer.Select(catalog.ToWire).ToList() });
    }

    private static async Task<JsonHttpResult<SubmitCategoryResponse>> SubmitCategoryAsync(AuthenticatedRequest<SubmitCategoryRequest> request,
        DuelService duels, CancellationToken cancellationToken)
    {
        // Rotated first, so it is saved together with the choice.
        var session = SignInTokens.RotateSession(request.Player.SignIn);
        // If the choice throws, the reply below is never built, so the client does not receive the
        // rotated session value.
        await duels.SubmitCategoryAsync(request.Account.Id, request.Body.Room?.ID, request.Body.Category?.ID, cancellationToken);
        return WireReply.Ok(new SubmitCategoryResponse { SessionToken = session });
    }
}
