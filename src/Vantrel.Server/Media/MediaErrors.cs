using Vantrel.Protocol;

namespace Vantrel.Server.Media;

/// <summary>The Dutch error replies of the picture calls and the upload.</summary>
public static class MediaErrors
{
    private const string UploadFailedTitle = "Foto uploaden mislukt";

    /// <summary>The announced length is zero, negative or above the limit.</summary>
    public static Error InvalidLength() =>
        new(UploadFailedTitle, "De foto is leeg of groter dan 256 kB. Kies een andere foto.", ErrorCode.Stay);

    /// <summary>The upload address is unknown, expired or already used.</summary>
    public static Error UnknownAddress() =>
        new(UploadFailedTitle, "Het uploadadres is verlopen of al gebruikt. Probeer het opnieuw.", ErrorCode.Stay);

    /// <summary>The upload is not sent as "image/jpeg".</summary>
    public static Error WrongContentType() =>
        new(UploadFailedTitle, "Alleen JPEG-foto's kunnen worden geüpload.", ErrorCode.Stay);

    /// <summary>The body's length differs from the announced one.</summary>
    public static Error WrongLength() =>
        new(UploadFailedTitle, "De foto is niet volledig ontvangen. Probeer het opnieuw.", ErrorCode.Stay);

    /// <summary>The body does not decode as a JPEG picture.</summary>
    public static Error NotAPicture() =>
        new(UploadFailedTitle, "Het bestand is geen geldige JPEG-foto. Kies een andere foto.", ErrorCode.Stay);

    /// <summary>A confirmation without an accepted upload before it.</summary>
    public static Error NothingUploaded() =>
        new(UploadFailedTitle, "Er is geen nieuwe foto ontvangen. Probeer het opnieuw.", ErrorCode.Stay);
}
