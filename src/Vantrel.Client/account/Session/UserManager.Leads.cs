using System.Globalization;
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

public sealed partial class UserManager
{
    /// <summary>Keeps the lead as typed (to refill the form), sends it in the server's form (prefix and phone null when empty, the phone as +31, the date as yyyy-MM-dd, gender unknown), and on success logs the app event and goes on to the first screen, marking the form as shown.</summary>
    public void SetLeads(CustomerData customerDataIn)
    {
        ArgumentNullException.ThrowIfNull(customerDataIn);
        _customerData = customerDataIn;
        var request = new SetLeadsRequest { CustomerData = ToSentLead(customerDataIn) };
        ServerCall.Start<SetLeadsRequest, EmptyResponse>(this, request, Endpoints.SetLeads, _ =>
        {
            FacebookManager.Instance.SendLeads();
            _ContinueAfterLeads(true);
        });
    }

    /// <summary>Whether a completed sign-in shows the lead form first: only in builds that enable it, and only until a lead was sent on this device.</summary>
    public static bool ShouldOfferLeads(bool leadsEnabled, ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return leadsEnabled && !settings.HasKey(SaveKeys.LEADS_SHOWN_1);
    }

    /// <summary>Goes on to the first screen without marking the lead form as shown.</summary>
    public void DeclineLeads() => _ContinueAfterLeads(false);

    /// <summary>The TV-quiz sign-up: this client has no address to send it to yet, so it unlocks input and says so, and marks nothing as applied.</summary>
    public void ApplyForTVQuiz(string name, string age, string sex)
    {
        _ = (name, age, sex);
        var views = ViewsManager.Instance;
        views.EnableInteraction();
        views.ShowMessagePopup(LeadsTexts.TV_QUIZ_UNAVAILABLE_TITLE, LeadsTexts.TV_QUIZ_UNAVAILABLE_TEXT);
    }

    /// <summary>The lead as the server takes it: a copy of the typed names, e-mail, date (dd-MM-yyyy, written as yyyy-MM-dd) and phone (0 replaced by +31), the empty prefix and phone as null, gender unknown; nothing else filled.</summary>
    public static CustomerData ToSentLead(CustomerData typed)
    {
        ArgumentNullException.ThrowIfNull(typed);
        var phone = typed.PhoneNumber;
        return new CustomerData
        {
            FirstName = typed.FirstName,
            SurnamePrefix = string.IsNullOrEmpty(typed.SurnamePrefix) ? null : typed.SurnamePrefix,
            Surname = typed.Surname,
            EmailAddress = typed.EmailAddress,
            DateOfBirth = Utils.GetDateTimeFromDate(typed.DateOfBirth ?? string.Empty).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            Gender = Gender.U,
            PhoneNumber = string.IsNullOrEmpty(phone) ? null : "+31" + phone[1..],
        };
    }
}
