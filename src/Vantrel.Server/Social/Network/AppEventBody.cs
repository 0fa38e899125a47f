using System.Text.Json;

namespace Vantrel.Server.Social.Network;

/// <summary>One logged app event.</summary>
/// <param name="EventName">The event's name ("event_name"), e.g. "fb_mobile_add_to_cart".</param>
/// <param name="ValueToSum">The value the event adds ("value_to_sum"), if any.</param>
/// <param name="Parameters">The event's parameters, a JSON object or null.</param>
public sealed record AppEventBody(string? EventName, double? ValueToSum, JsonElement? Parameters);
