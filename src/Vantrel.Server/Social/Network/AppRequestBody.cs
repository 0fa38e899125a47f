namespace Vantrel.Server.Social.Network;

/// <summary>The app-request dialog's outcome as the desktop dialog posts it: the dialog's settings and the friends picked.</summary>
/// <param name="Message">The invitation text.</param>
/// <param name="Title">The dialog's title.</param>
/// <param name="Filters">The dialog's friend filters, e.g. ["app_non_users"].</param>
/// <param name="To">The ids of the friends picked; none means the dialog was closed.</param>
/// <param name="Data">Extra data carried with the invitation.</param>
public sealed record AppRequestBody(string? Message, string? Title, List<string>? Filters, List<string>? To, string? Data);
