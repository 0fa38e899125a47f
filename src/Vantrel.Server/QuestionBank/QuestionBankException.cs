namespace Vantrel.Server.QuestionBank;

/// <summary>Thrown when the question bank's files are missing or hold an invalid entry; the message names the file and the entry.</summary>
public sealed class QuestionBankException : Exception
{
    /// <summary>Creates the exception with an operator-readable message.</summary>
    public QuestionBankException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the exception with an operator-readable message and the underlying cause.</summary>
    public QuestionBankException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
