/*
 * Turns one POST into one stored lottery lead. The handler refuses a body without customer data,
 * then runs LeadRules.Check, and a lead that passes is saved and answered with an empty reply.
 * Both refusals are thrown as PlayerErrorException before anything is added to the database
 * context, so a failed check leaves no row.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Leads;

/// <summary>The lottery lead call, made without a signed-in player.</summary>
public static class LeadsApi
{
    /// <summary>Maps "api/user/setleads" on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapLeadsApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.SetLeads, SetLeadsAsync).RequireRateLimiting(RequestRateLimits.Leads);
        return group;
    }

    private static async Task<JsonHttpResult<EmptyResponse>> SetLeadsAsync(WireRequest<SetLeadsRequest> request,
        VantrelDb db, TimeProvider clock, CancellationToken cancellationToken)
    {
        var data = request.Body.CustomerData ?? throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
        // Read once, so the age check and CreatedAtMs share one instant. The day is the UTC day:
        // someone born 2000-05-10 passes from 00:00 UTC on 2018-05-10.
        var now = clock.GetUtcNow();
        if (LeadRules.Check(data, DateOnly.FromDateTime(now.UtcDateTime)) is { } problem)
        {
            throw new PlayerErrorException(problem);
        }
        // The "!" marks rely on Check having refused null or empty names, birth date and e-mail.
        // An empty surname prefix does pass it, and is stored as null.
        db.Set<Lead>().Add(new Lead
        {
            FirstName = data.FirstName!,
            SurnamePrefix = string.IsNullOrEmpty(data.SurnamePrefix) ? null : data.SurnamePrefix,
            Surname = data.Surname!,
            Gender = (int)data.Gender,
            DateOfBirth = data.DateOfBirth!,
            EmailAddress = data.EmailAddress!,
            PhoneNumber = data.PhoneNumber,
            EmailOptIn = data.EmailOptIn,
            EmailOptInPartner = data.EmailOptInPartner,
            PhoneNumberOptIn = data.PhoneNumberOptIn,
            PhoneNumberOptInPartner = data.PhoneNumberOptInPartner,
            CreatedAtMs = now.ToUnixTimeMilliseconds(),
        });
        await db.SaveChangesAsync(cancellationToken);
        return WireReply.Empty();
    }
}
