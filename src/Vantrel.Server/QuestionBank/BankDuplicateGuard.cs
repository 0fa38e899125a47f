namespace Vantrel.Server.QuestionBank;

/// <summary>Remembers the ids and texts loaded so far, so no id and no question text occurs twice in the bank.</summary>
internal sealed class BankDuplicateGuard
{
    private readonly Dictionary<string, string> _fileById = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _idByText = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Records a question, refusing an id or a question text that was already loaded.</summary>
    public void Add(BankQuestion question, string file)
    {
        if (!_fileById.TryAdd(question.Id, file))
        {
            throw new QuestionBankException(
                $"{file}, question \"{question.Id}\": the id is already used in {_fileById[question.Id]}.");
        }

        if (!_idByText.TryAdd(question.Text, question.Id))
        {
            throw new QuestionBankException(
                $"{file}, question \"{question.Id}\": the same question text is already \"{_idByText[question.Text]}\".");
        }
    }
}
