namespace Vantrel.Protocol;

public partial class Question
{
    /// <summary>Shuffles the three answers into display order using the shared random source.</summary>
    public void ProcessRawData() => ProcessRawData(Random.Shared);

    /// <summary>Shuffles the three answers into display order, drawing each position from <paramref name="random"/>.</summary>
    public void ProcessRawData(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var letters = new List<char> { 'a', 'b', 'c' };
        var texts = new List<string?> { AnswerA, AnswerB, AnswerC };
        originalAnswerIDs = [];
        answers = [];
        while (letters.Count > 0)
        {
            var k = random.Next(letters.Count);
            if (CorrectAnswer == letters[k])
            {
                correctAnswerIndex = originalAnswerIDs.Count;
            }

            originalAnswerIDs.Add(letters[k]);
            answers.Add(texts[k]);
            letters.RemoveAt(k);
            texts.RemoveAt(k);
        }
    }

    /// <summary>
    /// Takes the correct letter the answer's reply brought, for a question that was handed out without it, and finds its
    /// position among the shuffled answers; a letter that is none of the three changes nothing.
    /// </summary>
    public void RevealCorrectAnswer(char? correctLetter)
    {
        if (correctLetter is not { } letter || originalAnswerIDs.IndexOf(letter) is var index && index < 0)
        {
            return;
        }

        CorrectAnswer = letter;
        correctAnswerIndex = index;
    }
}
