/*
 * Pins how ToSnakeCase splits names, where a run of capitals counts as one word.
 */
using Vantrel.Server.Storage;

namespace Vantrel.Server.Tests.Storage;

/// <summary>Property names become the column names the schema steps use.</summary>
public sealed class SnakeCaseNamesTests
{
    /// <summary>
    /// UserID gives user_id rather than user_i_d, and a digit stays with the word before it, so
    /// Round2Score gives round2_score.
    /// </summary>
    [Theory]
    [InlineData("Id", "id")]
    [InlineData("ID", "id")]
    [InlineData("PictureVersion", "picture_version")]
    [InlineData("TemporaryPasswordExpiresAtMs", "temporary_password_expires_at_ms")]
    [InlineData("HasAcceptedGdpr", "has_accepted_gdpr")]
    [InlineData("UserID", "user_id")]
    [InlineData("Round2Score", "round2_score")]
    public void PropertyNameBecomesSnakeCase(string property, string column)
    {
        Assert.Equal(column, SnakeCaseNames.ToSnakeCase(property));
    }
}
