namespace Vantrel.EndToEnd.Tests.Social;

/// <summary>A window fact that also needs a PostgreSQL cluster (VANTREL_TEST_POSTGRES); it is skipped without a display or without the cluster.</summary>
public sealed class PostgresWindowFactAttribute : FactAttribute
{
    /// <summary>The environment variable holding the administrative connection string.</summary>
    public const string Variable = "VANTREL_TEST_POSTGRES";

    /// <summary>Sets Skip when no display or no cluster is available.</summary>
    public PostgresWindowFactAttribute()
    {
        if (Support.WindowFactAttribute.WhyNoWindow is { } noWindow)
        {
            Skip = noWindow;
        }
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            Skip = "No PostgreSQL cluster (" + Variable + " is not set).";
        }
    }
}
