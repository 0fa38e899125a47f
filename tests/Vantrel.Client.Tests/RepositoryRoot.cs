namespace Vantrel.Client.Tests;

/// <summary>Finds the repository's root folder from the test binaries.</summary>
public static class RepositoryRoot
{
    /// <summary>The folder holding Vantrel.sln.</summary>
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Vantrel.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("The repository root was not found above the test binaries.");
    }
}
