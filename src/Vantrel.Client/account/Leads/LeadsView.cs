using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>"LeadsView": the lottery's lead form (name, date of birth, e-mail, phone) with its terms panel; sending or declining goes on to the first screen after a sign-in.</summary>
public sealed partial class LeadsView : SettingsScreenView
{
    private static readonly TopBarDeclaration _TOP_BAR = new(TopBarItem.LEADS_HEADER, TopBarButtons.None);

    private InputField? _firstName;
    private InputField? _surnamePrefix;
    private InputField? _lastName;
    private InputField? _day;
    private InputField? _month;
    private InputField? _year;
    private InputField? _email;
    private InputField? _phone;
    private Node? _termsPanel;

    /// <summary>The leads header without a back button.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>Whether the terms panel is open.</summary>
    public bool isTermsPanelOpen => _termsPanel?.ActiveSelf == true;

    /// <summary>Empties the form (the e-mail field gets the signing-in player's address) unless a lead was already sent since the sign-in, then starts at the top.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        if (UserManager.Instance.customerData == null)
        {
            foreach (var field in new[] { _firstName, _surnamePrefix, _lastName, _day, _month, _year, _phone })
            {
                field?.Text = string.Empty;
            }

            _email?.Text = UserManager.Instance.preLoginUser?.Email ?? string.Empty;
        }

        _CloseTerms();
        _ScrollToTop(SCROLL_CONTAINER);
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Closes the terms panel when it is open, otherwise declines the form.</summary>
    public override void GoBack()
    {
        if (isTermsPanelOpen)
        {
            _CloseTerms();
            return;
        }

        UserManager.Instance.DeclineLeads();
    }

    /// <summary>Opens the terms panel.</summary>
    public void HandleOpenTermsButtonClicked()
    {
        _SendClick(OPEN_TERMS_BUTTON);
        _termsPanel?.SetActive(true);
    }

    /// <summary>Closes the terms panel.</summary>
    public void HandleCloseTermsButtonClicked()
    {
        _SendClick(CLOSE_TERMS_BUTTON);
        _CloseTerms();
    }

    /// <summary>Opens the campaign's terms in the browser.</summary>
    public void HandleTermsButtonClicked() => _OpenLink(TERMS_BUTTON, PublicVariables.LEADS_TERMS_URL);

    /// <summary>Opens the campaign's privacy policy in the browser.</summary>
    public void HandlePrivacyPolicyButtonClicked() => _OpenLink(PRIVACY_POLICY_BUTTON, PublicVariables.LEADS_PRIVACY_POLICY_URL);

    /// <summary>Declines the form.</summary>
    public void HandleDeclineButtonClicked()
    {
        _SendClick(DECLINE_BUTTON);
        UserManager.Instance.DeclineLeads();
    }

    /// <summary>Checks the fields (first name, prefix, last name, date of birth and age, e-mail, and the phone when given); the first failure is shown, otherwise the lead is sent with input locked.</summary>
    public void HandleSubmitButtonClicked()
    {
        _SendClick(SUBMIT_BUTTON);
        var validator = FormValidator.Instance;
        var lead = new CustomerData
        {
            FirstName = _Text(_firstName),
            SurnamePrefix = _Text(_surnamePrefix),
            Surname = _Text(_lastName),
            DateOfBirth = validator.FormatDateOfBirth(_Text(_day), _Text(_month), _Text(_year)),
            EmailAddress = _Text(_email),
            PhoneNumber = _Text(_phone),
        };
        if (!CheckLead(validator, lead))
        {
            ViewsManager.Instance.ShowMessagePopup(validator.errorTitle, validator.errorMessage);
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        UserManager.Instance.SetLeads(lead);
    }

    /// <summary>The lead form's checks in order; false when one failed, its message then in the validator.</summary>
    public static bool CheckLead(FormValidator validator, CustomerData lead)
    {
        ArgumentNullException.ThrowIfNull(validator);
        ArgumentNullException.ThrowIfNull(lead);
        validator.ResetValidationErrors();
        return validator.ValidateFirstName(lead.FirstName)
            && validator.ValidateSurnamePrefix(lead.SurnamePrefix)
            && validator.ValidateLastName(lead.Surname)
            && validator.ValidateDateOfBirth(lead.DateOfBirth)
            && validator.ValidateEmail(lead.EmailAddress)
            && (string.IsNullOrEmpty(lead.PhoneNumber) || validator.ValidatePhoneNumber(lead.PhoneNumber));
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _firstName = _FindInput(FIRST_NAME_INPUT);
        _surnamePrefix = _FindInput(SURNAME_PREFIX_INPUT);
        _lastName = _FindInput(LAST_NAME_INPUT);
        _day = _FindInput(DAY_INPUT);
        _month = _FindInput(MONTH_INPUT);
        _year = _FindInput(YEAR_INPUT);
        _email = _FindInput(EMAIL_INPUT);
        _phone = _FindInput(PHONE_NUMBER_INPUT);
        _termsPanel = Node.Find(TERMS_PANEL);

        // The notice about Apple belongs on iPhones only.
        var iPhone = Engine.Services.Platform.DeviceModel.Contains("iPhone", StringComparison.OrdinalIgnoreCase);
        Node.Find(IPHONE_ONLY)?.SetActive(iPhone);
    }

    private static string _Text(InputField? field) => field?.Text ?? string.Empty;

    private void _CloseTerms()
    {
        _termsPanel?.SetActive(false);
        _ScrollToTop(TERMS_SCROLL);
    }
}
