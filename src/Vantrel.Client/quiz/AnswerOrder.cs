using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

/// <summary>The order in which the client shows a question's three answers: shuffled once it arrives, never on the wire.</summary>
public sealed class AnswerOrder
{
    private const string _LETTERS = "abc";

    private readonly Question _question;
    private List<char> _originalAnswerIDs = [];
    private List<string?> _answers = [];
    private int _correctAnswerIndex;
    private char? _revealedAnswer;

    /// <summary>An order for <paramref name="question"/>, empty until <see cref="ProcessRawData()"/> fills it.</summary>
    public AnswerOrder(Question question)
    {
        ArgumentNullException.ThrowIfNull(question);
        _question = question;
    }

    /// <summary>The question as the server sent it.</summary>
    public Question question => _question;

    /// <summary>For each displayed answer, its letter on the wire.</summary>
    public List<char> originalAnswerIDs => _originalAnswerIDs;

    /// <summary>The answer texts in display order.</summary>
    public List<string?> answers => _answers;

    /// <summary>Display index of the correct answer.</summary>
    public int correctAnswerIndex => _correctAnswerIndex;

    /// <summary>The correct letter: the one an answer's reply revealed, else the question's own.</summary>
    public char correctAnswer => _revealedAnswer ?? _question.CorrectAnswer;

    /// <summary>Shuffles the three answers into display order using the shared random source.</summary>
    public void ProcessRawData() => ProcessRawData(Random.Shared);

    /// <summary>
    /// Shuffles the three answers into display order, drawing each position from <paramref name="random"/>; a correct
    /// letter that is none of the three keeps the earlier correct index.
    /// </summary>
    public void ProcessRawData(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var letters = new List<char>(_LETTERS);
        var texts = new List<string?> { _question.AnswerA, _question.AnswerB, _question.AnswerC };
        _originalAnswerIDs = [];
        _answers = [];
        while (letters.Count > 0)
        {
            var k = random.Next(letters.Count);
            if (correctAnswer == letters[k])
            {
                _correctAnswerIndex = _originalAnswerIDs.Count;
            }

            _originalAnswerIDs.Add(letters[k]);
            _answers.Add(texts[k]);
            letters.RemoveAt(k);
            texts.RemoveAt(k);
        }
    }

    /// <summary>
    /// Takes the correct letter the answer's reply brought, for a question that was handed out without it, and finds its
    /// position among the shuffled answers; a letter that is none of the three changes nothing. The question itself
    /// stays as the server sent it.
    /// </summary>
    public void RevealCorrectAnswer(char? correctLetter)
    {
        if (correctLetter is not { } letter || _originalAnswerIDs.IndexOf(letter) is var index && index < 0)
        {
            return;
        }

        _revealedAnswer = letter;
        _correctAnswerIndex = index;
    }
}
