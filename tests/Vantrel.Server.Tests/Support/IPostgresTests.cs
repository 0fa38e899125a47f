namespace Vantrel.Server.Tests.Support;

/// <summary>Marks a test class that runs on <see cref="PostgresServer"/>; its tests are skipped when VANTREL_TEST_POSTGRES is not set.</summary>
public interface IPostgresTests;
