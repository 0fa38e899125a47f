namespace Vantrel.Client.Account;

/// <summary>The settings of the app-request dialog.</summary>
/// <param name="Message">The invitation text.</param>
/// <param name="Title">The dialog's title.</param>
/// <param name="Filters">Which friends the dialog offers, e.g. "app_non_users".</param>
/// <param name="To">Preset recipients, or null.</param>
/// <param name="ExcludeIds">Friends never offered, or null.</param>
/// <param name="MaxRecipients">The most friends that may be picked, or null for no limit.</param>
/// <param name="Data">Extra data carried with the invitation.</param>
public sealed record AppRequestOptions(
    string Message,
    string Title,
    IReadOnlyList<string> Filters,
    IReadOnlyList<string>? To,
    IReadOnlyList<string>? ExcludeIds,
    int? MaxRecipients,
    string Data);
