namespace Vantrel.Server.QuestionBank;

/// <summary>One line of the category index: the category and the file that holds its questions.</summary>
internal sealed record CategoryIndexEntry(BankCategory Category, string File)
{
    /// <summary>The file name without ".json"; every question id in the file starts with it.</summary>
    public string Slug => Path.GetFileNameWithoutExtension(File);
}
