namespace Vantrel.Server.Tests.QuestionBank;

using Vantrel.Server.QuestionBank;

/// <summary>The bank as it is in the source tree, so the checks read what is committed, not a stale copy in the output.</summary>
internal static class CommittedBank
{
    private static readonly Lazy<QuestionBank> _bank = new(() => QuestionBank.Load(SourceFolder));

    /// <summary>The loaded committed bank, shared by every check.</summary>
    public static QuestionBank Bank => _bank.Value;

    /// <summary>The folder of the bank's files in the source tree.</summary>
    public static string SourceFolder => Path.Combine(RepositoryRoot, "src", "Vantrel.Server", "Content", "questions");

    /// <summary>The folder of this test project in the source tree.</summary>
    public static string TestSourceFolder => Path.Combine(RepositoryRoot, "tests", "Vantrel.Server.Tests", "QuestionBank");

    private static string RepositoryRoot
    {
        get
        {
            var directory = new DirectoryInfo(AppContext.BaseDirectory);
            while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Vantrel.sln")))
            {
                directory = directory.Parent;
            }

            Assert.NotNull(directory);
            return directory.FullName;
        }
    }
}
