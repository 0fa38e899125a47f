namespace Vantrel.Server.Leads;

/// <summary>A lottery lead as stored, after the lead form's checks.</summary>
public sealed class Lead
{
    /// <summary>Row id.</summary>
    public long Id { get; set; }

    /// <summary>First name.</summary>
    public string FirstName { get; set; } = "";

    /// <summary>Surname prefix, or null.</summary>
    public string? SurnamePrefix { get; set; }

    /// <summary>Surname.</summary>
    public string Surname { get; set; } = "";

    /// <summary>Gender as its wire value.</summary>
    public int Gender { get; set; }

    /// <summary>Date of birth as "yyyy-MM-dd".</summary>
    public string DateOfBirth { get; set; } = "";

    /// <summary>E-mail address.</summary>
    public string EmailAddress { get; set; } = "";

    /// <summary>Phone number as "+31...", or null.</summary>
    public string? PhoneNumber { get; set; }

    /// <summary>Consent to e-mail from the lottery, when given.</summary>
    public bool? EmailOptIn { get; set; }

    /// <summary>Consent to e-mail from partners, when given.</summary>
    public bool? EmailOptInPartner { get; set; }

    /// <summary>Consent to calls from the lottery, when given.</summary>
    public bool? PhoneNumberOptIn { get; set; }

    /// <summary>Consent to calls from partners, when given.</summary>
    public bool? PhoneNumberOptInPartner { get; set; }

    /// <summary>When the lead arrived, in Unix milliseconds.</summary>
    public long CreatedAtMs { get; set; }
}
