namespace Vantrel.Protocol;

/// <summary>A lottery lead.</summary>
public class CustomerData
{
    /// <summary>Initials.</summary>
    public string? Initials { get; set; }

    /// <summary>First name.</summary>
    public string? FirstName { get; set; }

    /// <summary>Surname prefix ("van", "de"); null when empty.</summary>
    public string? SurnamePrefix { get; set; }

    /// <summary>Surname.</summary>
    public string? Surname { get; set; }

    /// <summary>Gender.</summary>
    public Gender Gender { get; set; }

    /// <summary>Date of birth as "yyyy-MM-dd".</summary>
    public string? DateOfBirth { get; set; }

    /// <summary>Postal address.</summary>
    public Address? Address { get; set; }

    /// <summary>E-mail address.</summary>
    public string? EmailAddress { get; set; }

    /// <summary>Consent to e-mail from the lottery.</summary>
    public bool? EmailOptIn { get; set; }

    /// <summary>Consent to e-mail from the lottery's partners.</summary>
    public bool? EmailOptInPartner { get; set; }

    /// <summary>Phone number in international form ("+31..."), or null.</summary>
    public string? PhoneNumber { get; set; }

    /// <summary>Consent to calls from the lottery.</summary>
    public bool? PhoneNumberOptIn { get; set; }

    /// <summary>Consent to calls from the lottery's partners.</summary>
    public bool? PhoneNumberOptInPartner { get; set; }

    /// <summary>Bank account number.</summary>
    public string? Iban { get; set; }
}
